/*
 * Builds a day's tile and keeps the parts that the window changes afterwards. The constructor is
 * private, so tiles come from Create, which assembles the elements and attaches the view to the
 * background as a component. The window therefore adds and destroys the whole tile through the
 * view's Owner, and decides itself which of the claim button and the tick is shown.
 */
namespace RirazOvuviru;

/// <summary>One day's tile of a login streak: its reward, its title, and a claim button or a tick once counted.</summary>
public sealed class RetentionRewardView : SceneComponent
{
    private RetentionRewardView(Image background, Image rewardIcon, Button claimButton, Element claimedMark, Label title, Label amount) =>
        (Background, RewardIcon, ClaimButton, ClaimedMark, Title, Amount) = (background, rewardIcon, claimButton, claimedMark, title, amount);

    public Image Background { get; }

    public Image RewardIcon { get; }

    public Button ClaimButton { get; }

    public Element ClaimedMark { get; }

    public Label Title { get; }

    public Label Amount { get; }

    /// <summary>
    /// Set by Create's object initialiser, not by the constructor.
    /// </summary>
    public Button RewardButton { get; private set; } = null!;

    /// <param name="onReward">A tap on the day's picture: what the day's reward may hold.</param>
    public static RetentionRewardView Create(Action onClaim, Action? onReward = null)
    {
        var title = Kit.Text("", Theme.SmallSize + 2, FontWeight.Heavy);
        // Ignores input so that a tap on the picture reaches the reward button that holds it.
        var icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(64, 64);
        var reward = new Button { Name = "Reward" }.Holding(icon).Sized(64, 64);
        if (onReward is not null)
            reward.Clicked += onReward;
        reward.AddComponent(new ButtonFeel());
        var amount = Kit.Text("", Theme.SmallSize + 2, FontWeight.Heavy);
        var claimed = Kit.Icon("Check", 40);
        // Only the tick starts hidden; the claim button stays visible until the window's
        // RefreshDays sets both from the challenge.
        claimed.Active = false;
        var claimText = Kit.Text("UI/Button/Claim", Theme.BodySize, Theme.ButtonWeight);
        var claim = new KitButton(0) { Sprite = Theme.ButtonFace(Tone.Confirm), Height = 46, Padding = new Insets(14, 0, 14, 4), Name = "Claim" }.Holding(claimText);
        claim.Clicked += onClaim;
        claim.AddComponent(new ButtonFeel());
        claim.AddComponent(new ClickSound());
        var background = new Image(Theme.CardFrame(Rarity.Common)) { Padding = new Insets(10, 10) };
        background.Holding(Kit.Column(title, reward, amount, claimed, claim).Spaced(4)).Sized(128, 214);
        background.Name = "Day";
        var view = new RetentionRewardView(background, icon, claim, claimed, title, amount) { RewardButton = reward };
        background.AddComponent(view);
        return view;
    }
}
