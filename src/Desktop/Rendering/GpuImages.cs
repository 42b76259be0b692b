using SkiaSharp;

namespace RirazOvuviru.Desktop;

internal static class GpuImages
{
    /// <summary>
    /// The picture as a texture of <paramref name="gpu"/>, with the processor's copy released. Drawing a picture from
    /// the processor's memory uploads it once and keeps both; a driver that draws in software holds its textures in the
    /// same memory, so the second copy is plain waste. Without a context, or if the upload fails, the picture stays.
    /// </summary>
    public static SKImage HandOver(SKImage painted, GRContext? gpu, bool mipmapped)
    {
        if (gpu is null || painted.IsTextureBacked || painted.ToTextureImage(gpu, mipmapped) is not { } uploaded)
            return painted;
        painted.Dispose();
        return uploaded;
    }
}
