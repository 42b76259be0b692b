namespace RirazOvuviru;

/// <summary>The chosen card of the gallery: its story's picture and name, and while locked, the conditions still to meet.</summary>
public sealed class CardStoryInfoView : SceneComponent
{
    private Label _name = null!;
    private Element _conditionsContainer = null!;
    private Label _conditionsTitle = null!;
    private readonly List<(Image Mark, Label Text)> _conditions = [];
    private Image _storyImage = null!;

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
        var picture = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "StoryImage" }.Sized(360, 200);
        var title = Kit.Caption("UI/Gallery/Locked");
        title.Color = Theme.Gold;
        var conditions = Kit.Column(title).Spaced(4);
        conditions.Name = "Conditions";
        var bio = CardStoryBioPanel.Create(nextPage);
        var root = Kit.Column(name, picture, conditions, buttons, (Element)bio.Owner).Spaced(10).Wide();
        root.Name = "CardStoryInfo";
        var view = root.AddComponent(new CardStoryInfoView());
        (view._name, view._storyImage, view._conditionsContainer, view._conditionsTitle, view.BioPanel) = (name, picture, conditions, title, bio);
        return view;
    }

    public void ShowCard(string key, CardStory cardStory, bool isOpen, PlayerProfile profile)
    {
        _name.Text = Localization.Localize(key, "Name") ?? key;
        _storyImage.Sprite = StoryStage.Preview(cardStory.Art) ?? GameArt.Cards[cardStory.CardKey];
        _storyImage.Offset = cardStory.Offset;
        _storyImage.Alpha = isOpen ? 1 : 0.45f;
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
