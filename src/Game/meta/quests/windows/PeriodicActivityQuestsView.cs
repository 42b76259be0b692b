/*
 * Spreads chests along a bar of points, each at the place its threshold has between zero and the
 * highest one. Create builds the row once, and ShowQuests then sets the bar, the claim button and
 * the chests from the profile and the quests given. ReadyQuests has to be set before ShowQuests,
 * which is where it is read. Chests are kept and reused by position, and clicks leave through two
 * events: one for a single chest, one for claiming all.
 */
using System.Globalization;

namespace RirazOvuviru;

/// <summary>
/// The chests of daily or weekly points along a bar: each opens once the points reach it, and a button claims every
/// chest that is ready at once.
/// </summary>
public sealed class PeriodicActivityQuestsView : ActivityQuestsView
{
    /// <summary>
    /// The chest at index i shows the i-th quest of the last ShowQuests. The list can be longer
    /// than that, and the rest are then hidden.
    /// </summary>
    private readonly List<ActivityQuestChest> _views = [];
    private Element _container = null!;
    private Slider _progressSlider = null!;
    private Label _curQuestPointsAmount = null!;
    private Button _claimButton = null!;
    private Label _claimCount = null!;
    private Element _claimCountBG = null!;

    public IReadOnlyList<ActivityQuestChest> Chests => _views;

    public Button ClaimButton => _claimButton;

    /// <summary>The page's finished quests, which the claim-all button takes along with the chests.</summary>
    public int ReadyQuests { get; set; }

    /// <summary>The count of chests waiting, on the claim-all button.</summary>
    public Element ClaimCount => _claimCountBG;

    public static PeriodicActivityQuestsView Create()
    {
        var view = new PeriodicActivityQuestsView();
        view._curQuestPointsAmount = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        view._curQuestPointsAmount.Color = Theme.Gold;
        view._progressSlider = Kit.Bar(Tone.Gold, 22).Wide();
        view._container = new Element("Chests") { IgnoresInput = false }.Fill();
        var track = new Element("Track").Sized(null, 96).Wide().Holding(view._progressSlider.At(Anchor.Bottom, 0, -6).Wide(), view._container);
        view._claimButton = Kit.Button("UI/Button/ClaimAll", view.RaiseAllRewardsClaimedEvent, Tone.Confirm, "Chest");
        var badge = Kit.Badge("");
        // The badge's own label is kept, so that ShowQuests can write the count into it.
        view._claimCount = (Label)badge.Children.OfType<Label>().First();
        view._claimCountBG = badge.Straddling(Anchor.TopRight, -4, 4);
        view._claimButton.AddChild(view._claimCountBG);
        // The count of chests to claim shows exactly while the button can be pressed.
        view._claimButton.AddComponent(new ActiveButtonEffect((CustomButton)view._claimButton, null))
            .OnButtonStateChangedEvent.AddListener(active => view._claimCountBG.Active = active);
        var row = Kit.Row(Kit.Column(Kit.Icon("Star", 34), view._curQuestPointsAmount).Spaced(0), track.Growing(), view._claimButton).Spaced(22);
        var root = new Image(Theme.Well) { Padding = new Insets(18, 8) }.Holding(row.Wide()).Wide();
        root.Name = "ActivityChests";
        root.AddComponent(view);
        return view;
    }

    public override void ShowQuests(PlayerProfile profile, IReadOnlyList<IQuest> quests, PlayerResourceType questPointsType)
    {
        // Has to come before the rest, since the last quest is read below to find the top of the
        // bar. The whole row is hidden until a later call brings quests.
        if (quests.Count == 0)
        {
            Log.Error("No activity quests to show");
            Root.Active = false;
            return;
        }

        Root.Active = true;
        // Two completed chests and three finished quests on the page make 5, the number on the
        // badge. At zero the button cannot be pressed.
        var ready = quests.Count(quest => quest.Status == QuestStatus.Completed) + ReadyQuests;
        _claimButton.Interactable = ready > 0;
        _claimCount.Text = ready > 0 ? ready.ToString(CultureInfo.InvariantCulture) : "";
        var points = profile.Resources[questPointsType];
        // The last quest's threshold is taken as the end of the bar, so the quests must come in
        // ascending order of MaxProgress. At least 1 keeps the divisions below from dividing by
        // zero.
        var top = Math.Max(1, quests[^1].MaxProgress);
        _curQuestPointsAmount.Text = points.ToString(CultureInfo.InvariantCulture);
        _progressSlider.Value = points / (float)top;
        for (var i = 0; i < quests.Count; i++)
        {
            var chest = i < _views.Count ? _views[i] : AddChest();
            var quest = quests[i];
            chest.Quest = quest;
            chest.Owner.Active = true;
            // The chest is anchored at a fraction of the track's width: with a top of 100, a
            // threshold of 50 gives 0.5 * 0.95 = 0.475, and the last chest stands at 0.95.
            var place = (Element)chest.Owner;
            // The last chest stands a little in from the end, clear of the claim button.
            place.AnchorMin = place.AnchorMax = new Vector2(quest.MaxProgress / (float)top * 0.95f, 0.5f);
            // Grey and fading follow the points and not the quest's status; only the claimed mark
            // below goes by status.
            chest.Sprite.IsGrey = points < quest.MaxProgress;
            chest.Sprite.Alpha = points < quest.MaxProgress ? 0.8f : 1;
            chest.Label.Text = quest.MaxProgress.ToString(CultureInfo.InvariantCulture);
            chest.IsClaimed = quest.Status == QuestStatus.RewardClaimed;
        }

        // Chests left over from a longer list are hidden and stay ready for reuse.
        foreach (var surplus in _views.Skip(quests.Count))
            surplus.Owner.Active = false;
    }

    /// <summary>
    /// Makes a chest without a quest and adds it to both the track and _views; ShowQuests gives it
    /// its quest and place straight after.
    /// </summary>
    private ActivityQuestChest AddChest()
    {
        var sprite = Kit.Icon("Chest", 52);
        sprite.IgnoresInput = true;
        // The chest's threshold stands on the bar of points.
        var label = Kit.BarText(Theme.SmallSize + 1);
        var mark = Kit.Icon("Check", 30).Straddling(Anchor.TopRight, -6, 6);
        mark.Active = false;
        var button = new Button { Name = "Chest" }.Holding(Kit.Column(sprite, label).Spaced(0), mark);
        (button.Pivot, button.IsFloating) = (new Vector2(0.5f, 0.5f), true);
        button.AddComponent(new ButtonFeel());
        var chest = new ActivityQuestChest(sprite, label, mark);
        button.AddComponent(chest);
        // The quest is looked up at the time of the click, because a reused chest may by then hold
        // another quest than the one it was first made for.
        button.Clicked += () =>
        {
            if (chest.Quest is { } quest)
                RaiseQuestClickEvent(quest);
        };
        _container.AddChild(button);
        _views.Add(chest);
        return chest;
    }
}
