/*
 * Lists the stages BulletView steps through; None, the default, stands still.
 */
namespace RirazOvuviru;

public enum BulletState
{
    None = 0,
    Spawn = 1,
    Fly = 2,
    Explosion = 3,
    Destroing = 4,
}
