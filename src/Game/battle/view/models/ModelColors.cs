namespace RirazOvuviru;

/// <summary>The colours creeps, towers and props have in common, so that gold, red or steel is one colour on the field.</summary>
public static class ModelColors
{
    public static readonly Color Gold = Color.Hex(0xFFC83D);
    public static readonly Color Red = Color.Hex(0xE2483C);
    public static readonly Color Steel = Color.Hex(0x9AA3B0);
}
