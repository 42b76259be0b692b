/*
 * Shows the player's talents on the scheme and sells their next ranks. OnCreated builds the
 * default scheme inside the content box; OnShow then adds a view to each talent's point and edge
 * views to the lines leaving it. A click goes through OpenBuy to the buy dialog, and a yes goes on
 * to OnBuyAnswer, which raises the talent and calls UpdateView, or ends in a message or an offer
 * to open the shop. Both dictionaries are keyed by talent key and are filled in OnShow, so before
 * that lookups find nothing.
 */
namespace RirazOvuviru;

/// <summary>
/// The talent tree: a node per talent on its place in the scheme, with lines that light up once the talent they leave
/// is bought. A node opens the buy dialog for its next rank.
/// </summary>
public sealed partial class TalentsWindow : UIWindow<TalentsWindowContext>
{
    public const string TriggerParam = "Talents";
    public const string UpTalentTitleKey = "UI/UpTalent";

    private readonly Dictionary<string, TalentView> _talentViews = [];
    /// <summary>
    /// Keyed by the talent the lines leave from; a last talent such as TalentSuperUpgrade has an
    /// empty list.
    /// </summary>
    private readonly Dictionary<string, List<TalentEdgeView>> _talentEdges = [];
    private TalentsScheme _scheme = null!;

    public TalentsScheme Scheme => _scheme;

    public IReadOnlyDictionary<string, TalentView> TalentViews => _talentViews;

    public IReadOnlyDictionary<string, List<TalentEdgeView>> TalentEdges => _talentEdges;

    public TalentView? GetTalentView(string key) => _talentViews.GetValueOrDefault(key);

    public void ShowBuyEffect(ITalent talent) => GetTalentView(talent.Key)?.ShowBuyEffect();

    /// <summary>
    /// Opens the same dialog as a click, but a purchase made through it plays no effect on the
    /// node.
    /// </summary>
    public void OnTalentClickEventForTutorial(ITalent talent) => OpenBuy(talent, playEffect: false);

    public void OnMoneyClick() => ShopWindowHelper.ShowShop(Manager, Context?.Metagame, null, ShopWindow.CurrencyCategory, null);

    /// <summary>Shows every node and edge again, after a purchase opened or raised talents.</summary>
    public void UpdateView()
    {
        foreach (var (key, view) in _talentViews)
        {
            if (view.Item is not { } talent)
                continue;
            view.Show(talent);
            // A line follows the rank of the talent it starts from: when TalentTowersDamage goes
            // from rank 0 to 1, its three lines light up, whatever the ranks at their far ends.
            foreach (var edge in _talentEdges.GetValueOrDefault(key) ?? [])
                edge.Active = talent.Rank > 0;
        }
    }

    protected override void OnCreated()
    {
        _scheme = TalentsScheme.CreateDefault();
        _content.AddChild(_scheme.Owner);
    }

    protected override void OnShow()
    {
        if (Core.PlayerProfile is not { } profile)
            return;
        foreach (var talent in profile.Talents)
        {
            // A talent with no point in the scheme gets no view, yet its Notify flag is still
            // cleared below.
            if (_scheme.GetPoint(talent.Key) is { } point)
            {
                var view = TalentView.Create();
                point.AddChild(((Element)view.Owner).At(Anchor.Top));
                view.Show(talent);
                view.ClickEvent += source =>
                {
                    // Reads the talent from the view at the moment of the click, so the dialog
                    // opens for what the node shows then.
                    if (source.Item is { } clicked)
                        OpenBuy(clicked, playEffect: true);
                };
                _talentViews[talent.Key] = view;
            }

            if (talent.Notify)
            {
                // Opening the window counts as seeing the news; the profile's version rises once
                // for each flag cleared.
                talent.Notify = false;
                profile.UpVersion();
            }
        }

        profile.VisualNotifications.TriggerNotification(NotificationTrigger.TalentsGeneralNotification);
        foreach (var (key, view) in _talentViews)
        {
            var edges = new List<TalentEdgeView>();
            foreach (var edgeObject in _scheme.GetEdgesForPoint(key))
            {
                var edge = TalentEdgeView.Create();
                edgeObject.AddChild(edge.Owner);
                // Item is taken as set because Show has run on each view in the loop above.
                edge.Active = view.Item!.Rank > 0;
                edges.Add(edge);
            }

            _talentEdges[key] = edges;
        }

        // Comes last, so the routine starts with nodes and edges in place; a null anywhere in the
        // chain starts nothing.
        if (Context?.Metagame?.TriggerManager?.ProcessTrigger(TriggerType.OpenWindow, TriggerParam) is { } routine)
            StartRoutine(routine);
    }

    private void OpenBuy(ITalent talent, bool playEffect) =>
        BuyTalentWindowHelper.ShowBuyTalent(Manager, talent, buy =>
        {
            if (buy)
                OnBuyAnswer(talent, playEffect);
        });

    private void OnBuyAnswer(ITalent talent, bool playEffect)
    {
        if (Core.PlayerProfile is not { } profile)
            return;
        var talents = profile.Talents;
        // Checked before the price, so a talent that cannot rise gives this message even when the
        // player could pay. At rank 2 the text names rank 3.
        if (!talents.CanUpTalent(talent.Key))
        {
            var name = Localization.Localize(talent.Key, "Name");
            MessageWindowHelper.ShowMessage(Manager, Localization.Localize(UpTalentTitleKey) ?? "", "Can't up " + name + " to " + (talent.Rank + 1) + " rank!");
            return;
        }

        if (talents.IsEnoughForUpTalent(talent))
        {
            talents.UpTalent(talent.Key);
            // Nodes and lines are refreshed first, so the effect plays over the new rank.
            UpdateView();
            if (playEffect)
                ShowBuyEffect(talent);
            return;
        }

        // Reached only when the price is not met: the message names the currency of the next rank,
        // and accepting opens the shop on its currency category.
        var currency = talent.GetPriceCurrency(talent.NextRank);
        var metagame = Context?.Metagame;
        var manager = Manager;
        MessageWindowHelper.ShowDialog(manager, Localization.Localize("UI/Label/Buy") ?? "",
            Localization.LocalizeFormat("UI/NotEnoughCurrency/Message", Localization.Localize(currency.ToString(), "Name")) ?? "",
            () => ShopWindowHelper.ShowShop(manager, metagame, null, ShopWindow.CurrencyCategory, null), null);
    }
}
