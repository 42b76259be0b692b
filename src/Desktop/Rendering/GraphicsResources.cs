namespace RirazOvuviru.Desktop;

/// <summary>
/// How many things the drawing holds on to right now: meshes copied to the graphics card, render targets, shader
/// programs and painted interface images. A game that leaks them grows these from battle to battle.
/// </summary>
public static class GraphicsResources
{
    private static int _meshes;
    private static int _targets;
    private static int _programs;
    private static int _images;

    public static int Meshes => Volatile.Read(ref _meshes);

    public static int Targets => Volatile.Read(ref _targets);

    public static int Programs => Volatile.Read(ref _programs);

    public static int Images => Volatile.Read(ref _images);

    public static string Describe() => $"meshes={Meshes} targets={Targets} programs={Programs} images={Images}";

    internal static void CountMesh(int change) => Interlocked.Add(ref _meshes, change);

    internal static void CountTarget(int change) => Interlocked.Add(ref _targets, change);

    internal static void CountProgram(int change) => Interlocked.Add(ref _programs, change);

    internal static void CountImage(int change) => Interlocked.Add(ref _images, change);
}
