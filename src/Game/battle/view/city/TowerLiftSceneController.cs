namespace RirazOvuviru;

/// <summary>The lift of the endless tower: the places where the floor's enemies stand, and the lift's animation.</summary>
public sealed class TowerLiftSceneController : SceneComponent
{
    public const string ObjectName = "TowerLiftScripts";
    public const string LevelUpParameter = "lvlup";

    /// <summary>Takes the bool "lvlup" when a floor has just been won.</summary>
    public Animator? Animator { get; set; }

    public SceneObject[] CreepPoints { get; set; } = [];
}
