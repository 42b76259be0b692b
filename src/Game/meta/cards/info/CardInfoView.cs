/*
 * Draws one card at a time from the pair Card and Modifiers, which Show and PlayUpdate set before
 * they call Redraw. Redraw fills the texts, numbers, frame and gem slots, and lays out the numbers
 * by card type. The art and the evolution arrows are handled apart from it, because the arrows let
 * the player leaf through the arts of the evolutions reached. Modifiers come from the caller or
 * else from the card under the player's talents; with neither, the information panel is hidden.
 * Forge mode is a flag that keeps the evolution panel hidden and makes ShowArt leave the picture
 * alone.
 */
using System.Globalization;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// The whole card: its name, kind, art in the frame of its rarity, level and shards, description, battle numbers,
/// evolution stars and gem slots. Shown in the card information window, and embedded by the collection and the forge.
/// </summary>
public sealed partial class CardInfoView : SceneComponent
{
    /// <summary>
    /// Caps how many evolutions the arrows leaf through: a card at evolution 5 still stops at 3.
    /// </summary>
    public const int MaxEvolutionArts = 3;

    /// <summary>
    /// Bonuses by modifier type that are not yet part of Modifiers. A type given twice keeps its
    /// last value, and only the damage figure reads them.
    /// </summary>
    private readonly Dictionary<ModifierType, float> _extraModifiers = [];
    private UIWindowsManager? _manager;
    private ICard? _previous;
    /// <summary>
    /// Counted from 1, unlike the indexes of the art array, so ShowEvolutionArt subtracts one.
    /// </summary>
    private int _shownEvolution = 1;
    private bool _inForge;

    /// <summary>Raised by the close button.</summary>
    public event Action? CloseEvent;

    public ICard? Card { get; private set; }

    public EntityModifiers? Modifiers { get; private set; }

    public ViewParams Params { get; private set; } = new();

    public int ShownEvolution => _shownEvolution;

    public sealed class ViewParams
    {
        /// <summary>Null: the card's own under the player's talents.</summary>
        public EntityModifiers? Modifiers { get; init; }

        public bool ShadowArt { get; init; }

        public bool ShowCloseButton { get; init; }

        /// <summary>Null elements are passed over.</summary>
        public CardInfoWindow.EntityModifierData?[]? AdditionalModifiers { get; init; }
    }

    /// <summary>
    /// Card and Modifiers must be set before Redraw, whose steps read both. The shown evolution is
    /// then set to the card's own before UpdateArrows compares it with the top.
    /// </summary>
    public void Show(ICard card, ViewParams? parameters = null)
    {
        _previous = Card;
        Params = parameters ?? new ViewParams();
        Card = card;
        Modifiers = Params.Modifiers ?? OwnModifiers(card);
        if (Params.AdditionalModifiers is { } extra)
        {
            _extraModifiers.Clear();
            foreach (var data in extra.OfType<CardInfoWindow.EntityModifierData>())
                _extraModifiers[data.ModifierType] = data.Value;
        }

        Redraw();
        _shownEvolution = Math.Clamp(card.EvolutionLevel, 1, MaxEvolutionArts);
        ShowArt(Params.ShadowArt);
        UpdateArrows();
        _closeButton.Active = Params.ShowCloseButton;
        // The pop from 0.94 to full size plays only for a different card object, so showing the
        // same one again to refresh its numbers does not make the panel jump.
        if (!ReferenceEquals(card, _previous))
            Tween.Run(_panel, 0.25f, t => _panel.LocalScale = Vector3.One * (0.94f + 0.06f * t), Ease.OutBack, "Select");
    }

    /// <summary>
    /// Registers the view's pointed-at parts with the manager, for tutorials. Parts inside a window register with its
    /// manager by themselves; this serves a view that stands outside one.
    /// </summary>
    public void SetupWindowsManager(UIWindowsManager? manager)
    {
        // Repeated calls with the same manager stop here, so the elements are not registered
        // twice. The manager is kept because OnDestroyed needs it to take them out again.
        if (manager is null || manager == _manager)
            return;
        _manager = manager;
        foreach (var element in GraphicElements())
            manager.AddGraphicElement(element.Key, element);
    }

    /// <summary>
    /// Hides the evolution panel at once; the flag then stops ShowInfoPanel from bringing it back
    /// and makes ShowArt return early.
    /// </summary>
    public void SetForgeMode()
    {
        _inForge = true;
        _evolvePanel.Active = false;
    }

    /// <summary>
    /// Clears only the flag. The evolution panel and the art can come back with the next Show or
    /// PlayUpdate, not through this call.
    /// </summary>
    public void ExitForgeMode() => _inForge = false;

    /// <summary>
    /// Lasts until ShowArt runs outside forge mode, which switches the art on again.
    /// </summary>
    public void SetGemBack() => _art.Active = false;

    /// <summary>
    /// Overrides what ShowGems decided from the card's slots, until the next Redraw decides again.
    /// </summary>
    public void ShowGemController(int state) => _gemsRoot.Active = state > 0;

    public void ShowNextEvol()
    {
        var top = TopEvolution;
        // Steps first and then checks: at a top of 3 the step gives 4, which is put back to 3, and
        // the art and arrows stay untouched.
        if (++_shownEvolution > top)
        {
            _shownEvolution = top;
            return;
        }

        UpdateArrows();
        ShowEvolutionArt();
    }

    public void ShowPrevEvol()
    {
        if (--_shownEvolution < 1)
        {
            _shownEvolution = 1;
            return;
        }

        UpdateArrows();
        ShowEvolutionArt();
    }

    /// <summary>
    /// The collection's level-up and evolution: the panel flares for a moment, the frame flashes in the old rarity's
    /// colour on an evolution, and then the new card is drawn.
    /// </summary>
    public IEnumerator PlayUpdate(ICard oldCard, ICard newCard, EntityModifiers? modifiers, bool shadowArt, float playSpeed)
    {
        // Evolution takes precedence, so a card that gains both an evolution and a level plays
        // only the longer flare. If neither rose, the new card is drawn without a wait.
        var evolution = newCard.EvolutionLevel > oldCard.EvolutionLevel;
        var levelUp = !evolution && newCard.Level > oldCard.Level;
        Card = newCard;
        Modifiers = modifiers ?? OwnModifiers(newCard);
        // Divides the durations, so 2 halves the 0.2 second wait to 0.1. Zero or a negative value
        // counts as 1, which avoids a division by zero.
        var speed = playSpeed > 0 ? playSpeed : 1;
        if (levelUp)
        {
            Flare(1.06f, 0.2f / speed);
            yield return Wait.Seconds(0.2f / speed);
        }
        else if (evolution)
        {
            Flare(1.1f, 0.5f / speed);
            // Must copy the sprite before Redraw, while the frame still shows what was drawn for
            // the old card; ShowFrame then replaces it with the new rarity's.
            _evolveGlow.Sprite = _frame.Sprite;
            _evolveGlow.Active = true;
            _evolveEffect.StopAllRoutines();
            _evolveEffect.StartEffect(Theme.RarityColor(oldCard.Rarity));
            yield return Wait.Seconds(0.5f / speed);
        }

        Redraw();
        ShowArt(shadowArt);
    }

    /// <summary>Fills the shard bar to <paramref name="newValue"/> of what the card's level needs, then calls back.</summary>
    public void PlayFuseEffect(int oldValue, int newValue, Action? completeCallback, float speed)
    {
        // Needs a card already set by Show or PlayUpdate. The bar's maximum is kept at 1 or more,
        // even when the level needs no shards.
        var need = Cards.MaxProgress(Card!.Rarity, Card.Level);
        _progressBar.Max = Math.Max(need, 1);
        _fuseEffect.UpdateProgressInfo(newValue, CardInfoParts.ShardCount(newValue, need)).OnComplete(completeCallback).Play(speed);
    }

    /// <summary>Bound to the close button.</summary>
    public void Close() => CloseEvent?.Invoke();

    protected override void OnDestroyed()
    {
        // A view that was never given a manager registered nothing through this class, so it has
        // nothing to remove.
        foreach (var element in _manager is null ? [] : GraphicElements())
            _manager!.RemoveGraphicElement(element.Key);
    }

    private IEnumerable<UIGraphicElement> GraphicElements() =>
        Owner.GetComponentsInChildren<UIGraphicElement>();

    /// <summary>
    /// The highest evolution the arrows may reach: 1 with no card or at evolution 0, and never
    /// above MaxEvolutionArts.
    /// </summary>
    private int TopEvolution => Math.Clamp(Card?.EvolutionLevel ?? 1, 1, MaxEvolutionArts);

    /// <summary>
    /// Null without a player profile, as the numbers depend on its talents; ShowInfoPanel then
    /// hides the panel.
    /// </summary>
    private static EntityModifiers? OwnModifiers(ICard card) =>
        Core.PlayerProfile?.Talents is { } talents ? card.GetModifiers(talents) : null;

    /// <summary>
    /// Zero without a profile, which in ShowProgress leaves the bar of a card that needs shards to
    /// depend on CanEvolve.
    /// </summary>
    private static int MaxCardLevel => Core.PlayerProfile?.Progress.MaxCardLevel ?? 0;

    /// <summary>
    /// Half a sine wave, so the panel ends at the size it began with: for a peak of 1.06 the scale
    /// is 1 at t = 0, 1.06 at t = 0.5 and 1 again at t = 1.
    /// </summary>
    private void Flare(float peak, float seconds) =>
        Tween.Run(_panel, seconds, t => _panel.LocalScale = Vector3.One * (1 + (peak - 1) * MathF.Sin(t * MathF.PI)), Ease.Linear, "Flare");

    /// <summary>
    /// Leaves the art and arrows alone, so callers follow it with ShowArt. Card must not be null
    /// here.
    /// </summary>
    private void Redraw()
    {
        ShowMain();
        ShowInfoPanel();
        ShowFrame();
        ShowGems();
    }

    private void ShowMain()
    {
        var card = Card!;
        _name.Text = Localization.Localize(card.Key, "Name");
        _description.Text = DescriptionConstructorHelper.GetCardDescription(card, Modifiers);
        // A resource has no kind to tell apart beside its own picture: a coin beside crystals or experience misleads.
        var badge = TypeIcon(card.CardType);
        _typeIcon.Active = badge is not null;
        if (badge is not null)
            _typeIcon.Sprite = GameArt.Icons[badge];
    }

    /// <summary>The kind's badge beside the name; none for a resource, whose picture says what it is.</summary>
    public static string? TypeIcon(CardType type) => type switch
    {
        CardType.Tower => "Up",
        CardType.Magic => "Sparkle",
        CardType.Gem => "Gem",
        CardType.Currency or CardType.Dust or CardType.Key or CardType.Essence or CardType.Exp => null,
        CardType.Creep => "Skull",
        CardType.Rune or CardType.Totem => "Star",
        _ => "Scroll",
    };

    private void ShowInfoPanel()
    {
        _infoPanel.Active = Modifiers is not null;
        if (Modifiers is not { } modifiers)
        {
            // A card without numbers must not keep those of the card shown before it.
            _evolvePanel.Active = _parametersPanel.Active = false;
            _towerPricePanel.Active = _magicPricePanel.Active = _creepPricePanel.Active = false;
            _usePanel.Active = _upgradePanel.Active = false;
            return;
        }
        var card = Card!;
        _evolvePanel.Active = !_inForge && Cards.HasEvolution(card);
        // Evolution 2 lights the stars at indexes 0 and 1 and switches the rest off, clearing what
        // an earlier card left lit.
        for (var i = 0; i < _evolutionStars.Length; i++)
            _evolutionStars[i].Active = i < card.EvolutionLevel;
        _level.Text = LevelText(card, modifiers.Level, MaxCardLevel);
        ShowProgress(card);
        switch (card.CardType)
        {
            case CardType.Tower or CardType.Magic:
                ShowTowerAndSpellParameters(card, modifiers);
                break;
            case CardType.Creep:
                ShowCreepParameters(modifiers);
                break;
            default:
                // Other kinds keep the level and shard bar but have no battle numbers, so panels
                // left on by a tower or creep shown earlier are switched off.
                _parametersPanel.Active = false;
                _towerPricePanel.Active = _magicPricePanel.Active = _creepPricePanel.Active = false;
                _usePanel.Active = _upgradePanel.Active = false;
                break;
        }
    }

    /// <summary>
    /// " L/M", then in words the levels that the shards held would add: ready to take, or waiting at the cap for an
    /// evolution or a higher player level, whichever holds the card back.
    /// </summary>
    public static string LevelText(ICard card, int level, int maxCardLevel)
    {
        // Level 0 reads " 0/1" for any kind of card. Beyond that, only towers and spells show a
        // maximum.
        if (level == 0)
            return Format(" {0}/{1}", 0, 1);
        if (card.CardType is not (CardType.Tower or CardType.Magic))
            return Format(" {0}", level);
        var possible = Cards.PossibleLevelFromProgress(card);
        var max = Cards.GetMaxLevel(card, maxCardLevel);
        if (level >= possible)
            return Format(" {0}/{1}", level, max);
        // With level 3, a maximum of 10 and shards enough for level 5, this gives " 3/10 "
        // followed by the LevelsReady text for 2 levels. At the cap, the text names evolving if
        // the card's overall maximum is within the player's cap, and rank otherwise.
        var held = possible - card.Level;
        var key = level < max ? "UI/CardInfo/LevelsReady" : Cards.MaxLevel(card) <= maxCardLevel ? "UI/CardInfo/LevelsAfterEvolving" : "UI/CardInfo/LevelsAfterRank";
        return Format(" {0}/{1} ", level, max) + (Localization.LocalizeFormat(key, held) ?? "");
    }

    private void ShowProgress(ICard card)
    {
        var need = Cards.MaxProgress(card);
        // No shards are needed, so there is no count to show. Creeps, runes and totems get a full
        // bar and other kinds none; the maximum of 1 only serves to fill it.
        if (need < 1)
        {
            var full = card.CardType is CardType.Creep or CardType.Rune or CardType.Totem;
            _progressBar.Active = full;
            _progressBar.Max = 1;
            _progressBar.Value = 1;
            _progressText.Text = "";
            return;
        }

        _progressBar.Max = need;
        _progressBar.Value = card.Progress;
        _progressText.Text = CardInfoParts.ShardCount(card.Progress, need);
        // At the player's level cap the bar stays only if the card can evolve now.
        _progressBar.Active = card.Level < MaxCardLevel || Cards.CanEvolve(card, now: true);
    }

    private void ShowTowerAndSpellParameters(ICard card, EntityModifiers modifiers)
    {
        _creepPricePanel.Active = false;
        _parametersPanel.Active = true;
        // Direct damage wins when it is above zero; otherwise the damage over time is shown, and
        // the caption and icon follow the same choice.
        var direct = modifiers.AttackDamage > 0;
        var damage = direct ? modifiers.AttackDamage : modifiers.AttackDot;
        if (_extraModifiers.TryGetValue(ModifierType.AttackDamagePercentBonus, out var bonus))
            damage *= 1 + bonus / 100;
        _damage.Text = StringHelper.FormatDigitWithLiterals(damage, "F1", 999);
        Caption(_damageCaption, direct ? "UI/Stat/Damage" : "UI/Stat/DamageOverTime");
        Caption(_rangeCaption, "UI/Stat/Range");
        Caption(_priceCaption, "UI/Stat/Cost");
        ShowDamageKind(modifiers.Flags, direct);

        if (card.CardType == CardType.Tower)
        {
            SetIcon(_timeIcon, FireRateIcon);
            Caption(_timeCaption, "UI/Stat/ShotsPerSecond");
            // The card says what the battle does, whichever way its table keys the rate.
            var rate = ecs.EcsEntitiesStaticConfigs.ShotsPerSecond(modifiers.Key, modifiers.FireRate);
            _time.Text = rate.ToString("0.0", CultureInfo.InvariantCulture);
            _timeStat.Active = true;
            _towerPricePanel.Active = true;
            _usePrice.Text = modifiers.UsePrice.ToString(CultureInfo.InvariantCulture);
            _magicPricePanel.Active = false;
        }
        else
        {
            SetIcon(_timeIcon, DurationIcon);
            Caption(_timeCaption, "UI/Stat/Duration");
            _time.Text = modifiers.Duration.ToString("0.#", CultureInfo.InvariantCulture);
            // A spell that strikes at once lasts no time worth a number: "0 seconds" would read as a fault.
            _timeStat.Active = modifiers.Duration > 0;
            _towerPricePanel.Active = false;
            _magicPricePanel.Active = true;
            _cooldown.Text = ecs.StatRules.UseCooldownSeconds(modifiers.UseCooldown).ToString("0.#", CultureInfo.InvariantCulture);
        }

        SetIcon(_rangeIcon, RangeIcon);
        _range.Text = modifiers.Range.ToString("0.#", CultureInfo.InvariantCulture);
        // A count of zero hides its panel, here and for upgrades below, rather than showing a 0.
        _usePanel.Active = modifiers.UseCount > 0;
        _useCount.Text = modifiers.UseCount.ToString(CultureInfo.InvariantCulture);
        _upgradePanel.Active = modifiers.MaxUpgradeLevel > 0;
        _upgradeCount.Text = modifiers.MaxUpgradeLevel.ToString(CultureInfo.InvariantCulture);
    }

    // Damage over time without a kind keeps the look it had, as the kinds of its source decide it.
    private void ShowDamageKind(EntityFlags flags, bool direct)
    {
        var physical = flags.HasFlag(EntityFlags.Physical);
        var magical = flags.HasFlag(EntityFlags.Magical);
        if (!physical && !magical && !direct)
            return;
        // A kind's colour is used only when it stands alone; both kinds together, or direct damage
        // with neither, take the default.
        var color = physical && magical || !physical && !magical ? DefaultColor : magical ? MagicColor : PhysicColor;
        SetIcon(_damageIcon, direct ? AttackIcon : DotIcon, color);
        _damage.Color = color;
    }

    /// <summary>
    /// Reuses the tower's controls for other numbers: the time label holds speed, the range label
    /// health and the price label the reward. Captions, icons and the damage colour must therefore
    /// all be set here, or a tower's would remain.
    /// </summary>
    private void ShowCreepParameters(EntityModifiers modifiers)
    {
        _parametersPanel.Active = true;
        _damage.Text = modifiers.PlayerDamage.ToString(CultureInfo.InvariantCulture);
        _damage.Color = DefaultColor;
        SetIcon(_damageIcon, PlayerDamageIcon);
        Caption(_damageCaption, "UI/Stat/LivesTaken");
        Caption(_timeCaption, "UI/Stat/Speed");
        Caption(_rangeCaption, "UI/Stat/Health");
        Caption(_priceCaption, "UI/Stat/Reward");
        _time.Text = Localization.ModifierValueToString(modifiers.MoveSpeed, ModifierType.MoveSpeed);
        _timeStat.Active = true;
        SetIcon(_timeIcon, modifiers.Flags.HasFlag(EntityFlags.Fly) ? AirMoveIcon : GroundMoveIcon);
        _range.Text = StringHelper.FormatDigitWithLiterals(modifiers.MaxHp, "F1", 999);
        SetIcon(_rangeIcon, HitPointsIcon);
        _towerPricePanel.Active = true;
        _usePrice.Text = modifiers.Reward.ToString(CultureInfo.InvariantCulture);
        _magicPricePanel.Active = _upgradePanel.Active = _usePanel.Active = false;

        var physical = modifiers[ModifierType.PhysicalResistance];
        var magical = modifiers[ModifierType.MagicalResistance];
        _creepPricePanel.Active = physical > 0 || magical > 0;
        // There is one armour label, so physical resistance is shown first: 20 physical with 40
        // magical reads 20%.
        if (physical > 0)
            ShowArmour(physical, PhysicColor);
        else if (magical > 0)
            ShowArmour(magical, MagicColor);
    }

    /// <summary>
    /// Sets the key rather than the text, so the label must carry a LocalizationText component;
    /// without one this throws.
    /// </summary>
    private static void Caption(Label caption, string key) => caption.GetComponent<LocalizationText>()!.Key = key;

    private void ShowArmour(float value, Color color)
    {
        _armour.Text = string.Format(CultureInfo.InvariantCulture, "{0:0}%", value);
        _armour.Color = color;
        _armourIcon.Tint = color;
    }

    private void ShowFrame()
    {
        var rarity = Card!.Rarity;
        _frame.Sprite = Theme.CardFrame(rarity);
        _background.Tint = Theme.RarityColor(rarity).Darker(0.55f);
    }

    private void ShowGems()
    {
        var card = Card!;
        // Null and an empty array are treated alike: the whole gem area is hidden and _gems keeps
        // its earlier content.
        if (card.GetGemSlots() is not { Length: > 0 })
        {
            _gemsRoot.Active = false;
            return;
        }

        _gemsRoot.Active = true;
        _gems.Show(card);
    }

    private void ShowArt(bool shadow)
    {
        if (_inForge)
            return;
        _art.Active = true;
        _art.Sprite = GameArt.Cards[Card!.Icon];
        _art.Tint = shadow ? ShadowColor : Color.White;
    }

    private void ShowEvolutionArt()
    {
        var card = Card!;
        var arts = card.Setting.Arts;
        // Clamped because a card may have fewer arts than evolutions: evolution 3 with two arts
        // uses index 1, the last. With no arts, or no sprite for the name, the card's icon is
        // used.
        var art = arts is { Length: > 0 } ? arts[Math.Clamp(_shownEvolution - 1, 0, arts.Length - 1)] : null;
        _art.Sprite = (art is null ? null : GameArt.Cards[art]) ?? GameArt.Cards[card.Icon];
        // Drops any shadow tint that ShowArt left, so leafed arts appear in full colour.
        _art.Tint = Color.White;
    }

    private void UpdateArrows()
    {
        var top = TopEvolution;
        _prevEvolution.Interactable = _shownEvolution > 1;
        _nextEvolution.Interactable = _shownEvolution < top;
        // With a single evolution there is nothing to leaf through, so both arrows vanish instead
        // of being greyed out.
        _prevEvolution.Active = _nextEvolution.Active = top > 1;
    }

    private static void SetIcon(Image icon, string name, Color? tint = null)
    {
        icon.Sprite = GameArt.Icons[name];
        // Without a tint the icon returns to the default colour, which clears a damage kind's
        // colour from an earlier card.
        icon.Tint = tint ?? DefaultColor;
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
