namespace RirazOvuviru.Engine;

/// <summary>Rotations in degrees. Euler angles roll about z, then pitch about x, then yaw about y.</summary>
public static class Rotations
{
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * MathEx.DegToRad, pitch * MathEx.DegToRad, roll * MathEx.DegToRad);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * MathEx.DegToRad);

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>Pitch, yaw and roll, each from 0 to 360. Looking straight up or down, all of the turn counts as yaw.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        var pitch = MathF.Atan2(-m.M32, level);
        var (yaw, roll) = level > 1e-4f ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)) : (MathF.Atan2(-m.M13, m.M11), 0);
        return new Vector3(Degrees(pitch), Degrees(yaw), Degrees(roll));
    }

    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.UnitY);

    /// <summary>Turns z along <paramref name="forward"/>. Along the up vector itself, x stays the world's x.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        if (z == Vector3.Zero)
            return Quaternion.Identity;

        var x = Vector3.Cross(up, z).Normalized();
        if (x == Vector3.Zero)
            x = MathF.Abs(z.X) < 0.99f ? Vector3.Normalize(Vector3.UnitX - z * z.X) : Vector3.Cross(Vector3.UnitY, z);
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>The size of the turn from one rotation to the other, from 0 to 180.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var alignment = MathF.Abs(Quaternion.Dot(a, b));
        return alignment > 0.999999f ? 0 : MathF.Acos(alignment) * 2 * MathEx.RadToDeg;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
        Angle(from, to) is var angle && (angle == 0 || angle <= maxDegrees) ? to : Quaternion.Slerp(from, to, maxDegrees / angle);

    private static float Degrees(float radians)
    {
        var degrees = radians * MathEx.RadToDeg;
        return degrees < -1e-4f ? degrees + 360 : MathF.Max(degrees, 0);
    }
}
