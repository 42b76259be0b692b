namespace RirazOvuviru;

/// <summary>The chosen card of the gallery: its story's picture and name, and while locked, the conditions still to meet.</summary>
public sealed class CardStoryInfoView : SceneComponent
{
    private Label _name = null!;
    private Element _conditionsContainer = null!;
    private Label _conditionsTitle = null!;
    private readonly List<(Image Mark, Label Text)> _conditions = [];
    private Image _storyImage = null!;
    private Element _locked = null!;
    private HorizontalRectSizeGradualSync _underline = null!;

    private const float MinRuleWidth = 120;
    private const float RuleOverhang = 12;
    private const float WellPadding = 16;

    public CardStoryBioPanel BioPanel { get; private set; } = null!;

    public string Name => _name.Text;

    public IReadOnlyList<string> ConditionTexts => [.. _conditions.Where(row => row.Text.Parent!.Active).Select(row => row.Text.Text)];

    /// <summary>Whether each condition shown is marked as met.</summary>
    public IReadOnlyList<bool> ConditionsMet => [.. _conditions.Where(row => row.Text.Parent!.Active).Select(row => row.Mark.Sprite != Icons.Get("Lock"))];

    public bool IsGrey => _storyImage.Alpha < 1;

    public static CardStoryInfoView Create(Element buttons, Element nextPage)
    {
        var name = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        name.Name = "CardStoryName";
        // A gold rule under the name that glides to the width of each story's name as the player goes through them.
        var rule = new Image(new Box(Theme.Gold)) { IgnoresInput = true, Name = "NameRule" }.Sized(MinRuleWidth, 3);
        var underline = name.AddComponent(new HorizontalRectSizeGradualSync(name, rule, MinRuleWidth, new Rect(new Vector2(RuleOverhang, 0), Vector2.Zero)));
        // Low enough that the bio below it stays on a 720-high screen with its page turn.
        var picture = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "StoryImage" }.Sized(360, 140);
        var title = Kit.Caption("UI/Gallery/Locked");
        title.Color = Theme.Gold;
        // The caption's own thin rule, as wide as its words in whichever language.
        var captionRule = new Image(new Box(Theme.Gold.WithAlpha(0.6f))) { IgnoresInput = true, Name = "CaptionRule" }.Sized(MinRuleWidth / 2, 2);
        title.AddComponent(new HorizontalRectSizeSync(title, captionRule, MinRuleWidth / 2, new Rect(new Vector2(RuleOverhang / 2, 0), Vector2.Zero)));
        var conditions = Kit.Column(title, captionRule).Spaced(4);
        conditions.Name = "Conditions";
        // The conditions stand on a well of their own size, never narrower than the picture nor wider than the panel.
        var well = new Image(Theme.Well) { IgnoresInput = true, Name = "ConditionsWell" }.At(Anchor.Center).Floating();
        var lockedPanel = new Element("Locked").Holding(well, conditions.At(Anchor.Center));
        conditions.AddComponent(new RectSizeSync(conditions, well, new Rect(new Vector2(WellPadding, WellPadding / 2), Vector2.Zero))
        {
            MinWidth = 360,
            MaxWidth = 440,
        });
        var bio = CardStoryBioPanel.Create(nextPage);
        var root = Kit.Column(Kit.Column(name, rule).Spaced(2), picture, lockedPanel, buttons, (Element)bio.Owner).Spaced(10).Wide();
        root.Name = "CardStoryInfo";
        var view = root.AddComponent(new CardStoryInfoView());
        (view._name, view._storyImage, view._conditionsContainer, view._conditionsTitle, view.BioPanel) = (name, picture, conditions, title, bio);
        (view._locked, view._underline) = (lockedPanel, underline);
        return view;
    }

    public void ShowCard(string key, CardStory cardStory, bool isOpen, PlayerProfile profile)
    {
        _name.Text = Localization.Localize(key, "Name") ?? key;
        _storyImage.Sprite = StoryStage.Preview(cardStory.Art) ?? GameArt.Cards[cardStory.CardKey];
        _storyImage.Offset = cardStory.Offset;
        _storyImage.Alpha = isOpen ? 1 : 0.45f;
        // Switched on again, the rule takes the new name's width once the layout has caught up with it.
        _underline.Enabled = false;
        _underline.Enabled = true;
        _locked.Active = !isOpen;
        _conditionsContainer.Active = !isOpen;
        if (isOpen)
            return;

        var items = cardStory.Conditions.SelectMany(condition => (profile.ConditionsManager.GetConditionItems(condition) ?? []).Select(item => (condition, item))).ToList();
        _conditionsTitle.Active = true;
        while (_conditions.Count < items.Count)
        {
            // Set from the test below and nothing else: an icon that loads its own picture would put the tick back
            // over a lock on its first frame.
            var mark = new Image { Fit = ImageFit.Contain, Name = "Mark" }.Sized(26, 26);
            var text = Kit.Text("", Theme.BodySize, FontWeight.Bold);
            _conditionsContainer.AddChild(Kit.Row(mark, text).Spaced(8));
            _conditions.Add((mark, text));
        }

        for (var i = 0; i < _conditions.Count; i++)
        {
            var (mark, text) = _conditions[i];
            text.Parent!.Active = i < items.Count;
            if (i >= items.Count)
                continue;
            var (condition, item) = items[i];
            text.Text = Describe(condition, item);
            // Tested on a copy, so that the conditions keep their own record of what changed.
            var test = item.Clone();
            test.UpdateState(profile);
            mark.Sprite = Icons.Get(test.IsActive ? "Check" : "Lock");
        }
    }

    private static string Describe(string condition, ConditionItem item)
    {
        var number = item.FloatParam.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
        return item.Type switch
        {
            ConditionItemType.CardsLevel => Localization.LocalizeFormat("UI/Label/CardAndLvl", Localization.Localize(item.StringParam + "/Name"), number),
            ConditionItemType.StoryLevelWon => Localization.LocalizeFormat("UI/Label/RequireLevelWin", Localization.Localize(item.StringParam, "Name")),
            ConditionItemType.ProfileLevel => Localization.LocalizeFormat("UI/Label/RequireProfile", number),
            _ => Localization.Localize("Story/Condition/" + condition),
        } ?? condition;
    }

    /// <summary>Blinks the conditions, for a press on a story that is still locked.</summary>
    public void WarnAboutConditions()
    {
        foreach (var (_, text) in _conditions.Where(row => row.Text.Parent!.Active))
            Tween.Run(text, 0.6f, t => text.Alpha = 0.4f + 0.6f * MathF.Abs(MathF.Cos(t * MathF.PI * 2)), Ease.Linear, "DoubleBlink");
    }
}
