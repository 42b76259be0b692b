namespace RirazOvuviru.Engine;

/// <summary>Plain white shapes, one unit across and centred, to be tinted and scaled.</summary>
public static class Meshes
{
    public static readonly Mesh Cube = new MeshBuilder().Box(Vector3.One, Color.White).Build();
    public static readonly Mesh Shard = new MeshBuilder().Sphere(0.5f, Color.White, sides: 4).Build();
    public static readonly Mesh Puff = new MeshBuilder().Sphere(0.5f, Color.White).Build();
    public static readonly Mesh Ball = new MeshBuilder().Sphere(0.5f, Color.White, sides: 14).Build();
    public static readonly Mesh Disc = new MeshBuilder().Disc(0.5f, Color.White, sides: 32).Build();
}
