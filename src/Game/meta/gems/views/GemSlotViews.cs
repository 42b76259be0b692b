/*
 * Builds the elements of one gem slot and ties them together in a GemSlotView, which is what the
 * caller gets back. Create stacks the layers from the frame at the back to the selection mark,
 * puts them on a square button without a sprite of its own and attaches the view to that button.
 * The boxes for the marks and edges are static, so the slots share them.
 */
namespace RirazOvuviru;

/// <summary>The look of a gem slot: a small framed well with the gem or its kind in the middle and its grade marks below.</summary>
public static class GemSlotViews
{
    public const float Size = 64;

    private const int GradeMarks = 5;

    public static GemSlotView Create()
    {
        // The layers ignore input, so that a press on the slot is the button's to handle.
        var back = new Image(Theme.CardFrame(Rarity.Common)) { IgnoresInput = true }.Fill();
        var well = new Image(Theme.Well) { IgnoresInput = true }.Fill().Margined(5);
        var typeIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Type" }.Fill().Margined(14);
        var gemIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Gem" }.Fill().Margined(8);
        var marks = new Element[GradeMarks];
        var markRow = Kit.Row().Spaced(2).At(Anchor.Bottom, 0, -4);
        for (var i = 0; i < GradeMarks; i++)
            markRow.AddChild(marks[i] = new Image(GradeMark) { IgnoresInput = true }.Sized(8, 8));
        var edge = new Image(UniversalEdge) { IgnoresInput = true, Name = "Universal" }.Fill();
        // The negative margin lets the mark stand out by 4 on each side: 72 across on a slot of
        // 64.
        var mark = new Image(SelectMark) { IgnoresInput = true, Name = "Selected" }.Fill().Margined(-4);
        var button = new Button { Sprite = null, Name = "GemSlot" }.Sized(Size, Size);
        button.Holding(back, well, typeIcon, gemIcon, edge, markRow, mark);
        button.AddComponent(new ButtonFeel());
        return button.AddComponent(new GemSlotView(button, back, typeIcon, gemIcon, marks, mark, universalEdge: edge));
    }

    private static readonly Box GradeMark = new(Theme.Gold.Lighter(0.3f), Theme.GoldDeep) { Radius = 100 };

    private static readonly Box UniversalEdge = new(Color.Black.WithAlpha(0)) { Radius = 12, BorderWidth = 3, BorderTop = Theme.Gold };

    private static readonly Box SelectMark = new(Color.Black.WithAlpha(0)) { Radius = 14, BorderWidth = 4, BorderTop = Color.Hex(0x7DDA58) };
}
