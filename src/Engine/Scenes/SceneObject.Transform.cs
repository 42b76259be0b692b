/*
 * Stores an object's pose relative to its parent and derives the world pose from it. World setters
 * convert into the parent's space and end in a local setter, which marks the cached matrix stale
 * here and beneath. LocalToWorld rebuilds it on the next read. Link must invalidate too, since a
 * new parent changes the world pose while the local values stay.
 */
namespace RirazOvuviru.Engine;

// The world is left-handed: x right, y up, z forward.
public partial class SceneObject
{
    /// <summary>
    /// Identity matches the starting local values, so a new object need not begin stale.
    /// </summary>
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _poseIsStale;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    } = Vector3.One;

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        // Solves the getter's product for the local part: under a parent turned 90 degrees about
        // Y, a value of 120 about Y stores 30.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales from here up; exact unless a stretched parent has turned children.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>Pitch, yaw and roll in degrees, from 0 to 360.</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (!_poseIsStale)
                return _localToWorld;
            var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
            local.Translation = LocalPosition;
            _poseIsStale = false;
            // Vectors are rows, so the local matrix applies first. Reading the parent's matrix
            // freshens the parent too, so a fresh object never sits under a stale one.
            return _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        }
    }

    public void LookAt(Vector3 point) => Rotation = Rotations.Look(point - Position);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>Along an axis that is scaled to nothing, every point is at 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes the transforms from the root down, each as move, turn, scale. For an unturned
        // root at x 10 with scale 2, a world x of 14 gives 4, then 2.
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        return Unscale(Quaternion.Inverse(LocalRotation).Rotate(inParent - LocalPosition), LocalScale);
    }

    private static Vector3 Unscale(Vector3 value, Vector3 scale) => new(
        scale.X == 0 ? 0 : value.X / scale.X,
        scale.Y == 0 ? 0 : value.Y / scale.Y,
        scale.Z == 0 ? 0 : value.Z / scale.Z);

    private void ReparentInPlace(SceneObject? parent)
    {
        // Must be read before Link, which replaces the Parent they are worked out from.
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Link(parent, parent is null ? Scene : parent.Scene);
        Position = position;
        Rotation = rotation;
        // A world scale of 6 under a parent of 2 becomes a local 3.
        LocalScale = Unscale(scale, parent?.WorldScale ?? Vector3.One);
    }

    // A stale object's children are stale already: none can be worked out without asking the parent first.
    private void InvalidatePose()
    {
        // Spares repeated sets between two reads another walk of the tree.
        if (_poseIsStale)
            return;
        _poseIsStale = true;
        foreach (var child in _children)
            child.InvalidatePose();
    }
}
