using System.Globalization;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// The one card tile of the game: every list, deck, reward and loot preview shows its cards with it. It reads the card
/// and the rule book and never changes either. Tiles show no names except in the forge and with debug texts on, so the
/// picture, the frame of the rarity, the level and the stars must tell the cards apart.
/// </summary>
public partial class CardView : ItemView<ICard>
{
    /// <summary>A press held longer than this before the click asks for the card's information instead.</summary>
    public const float LongPressSeconds = 1.0f;

    private bool _selected;
    private ICard? _card;
    private bool _grayscale;
    private SceneObject? _fx;
    private double _pointerDownTime = -1;

    public enum Mode
    {
        InCollection = 0,
        InDeckCollection = 1,
        InDeck = 2,
        LootPreview = 3,
        BaseView = 4,
        InForge = 5,
    }

    public event Action<CardView>? InfoClickEvent;

    public Mode ViewMode { get; set; }

    /// <summary>A band with the card's name, where tiles alone could not be told apart, as among a battle's loot.</summary>
    public bool ShowsName { get; set; }

    public override ICard? Item => _card;

    /// <summary>Whether <see cref="Show(ICard, Mode)"/> adds the card's effect object.</summary>
    public bool ShowsFx { get; init; }

    /// <summary>Effect templates by name.</summary>
    public Func<string, SceneObject?>? FxStorage { get; init; }

    public SceneObject? Fx => _fx;

    /// <summary>Whether the tile is drawn grey: a card not owned yet, a tile that cannot be pressed, a card in a deck.</summary>
    public bool IsGrey => _cardUiEffect.State;

    public override bool Selected
    {
        get => _selected;
        set
        {
            if (_selected == value)
                return;
            _selected = value;
            ApplySelection();
        }
    }

    public bool IsInteractable
    {
        get => _button.Interactable;
        set
        {
            if (_button.Interactable == value)
                return;
            _button.Interactable = value;
            _cardUiEffect.SetState(_grayscale || !value);
        }
    }

    public override void Show(ICard item) => Show(item, Mode.InCollection);

    public virtual void Show(ICard card, Mode mode)
    {
        _grayscale = false;
        ViewMode = mode;
        _card = card;
        ShowMain();
        ShowName();
        ShowAmount();
        ShowLevel();
        ShowEvolution();
        ShowProgress();
        ShowGameUse();
        UpdateInDeck();
        ShowDescription();
        _cardUiEffect.SetState(_grayscale || !_button.Interactable);
        if (ShowsFx)
            ShowFx();
    }

    /// <summary>A row of a loot preview: the card it names, or one of its key, with its amounts and, when asked, its odds.</summary>
    public void Show(CardLootPreview preview, bool chances)
    {
        if ((preview.Card ?? Cards.CreateCard(preview.Key, 1)) is not { } card)
        {
            Log.Warning("A loot preview names no known card: " + preview.Key);
            return;
        }

        Show(card, Mode.LootPreview);
        ShowLootParam(preview);
        if (chances)
            ShowChances(preview.Chance);
    }

    /// <summary>The bare card of a loot row, without amounts.</summary>
    public void ShowBase(CardLootPreview preview)
    {
        if (Cards.CreateCard(preview.Key, 1) is { } card)
            Show(card, Mode.BaseView);
        else
            Log.Warning("A loot preview names no known card: " + preview.Key);
    }

    public void ShowBuff(string? text)
    {
        if (_buffContainer is null)
            return;
        _buffContainer.Active = !string.IsNullOrEmpty(text);
        _buffLabel.Text = text ?? "";
    }

    public virtual void ShowChances(float value)
    {
        if (_chancesLabel is null)
            return;
        _chancesLabel.Owner.Active = true;
        _chancesLabel.SetValue(value);
        FitArt();
    }

    // The picture stands above the bands of its name and chance rather than under them.
    private void FitArt() =>
        _icon.Margin = _nameBand is { Active: true } ? ArtMarginOverName
            : _chancesLabel is { Owner.Active: true } ? ArtMarginOverChance
            : ArtMargin;

    public virtual void ShowLootParam(CardLootPreview preview)
    {
        if (_name is not null)
        {
            _name.Text = _name.Text + "\n" + (preview.Chance * 100).ToString(CultureInfo.InvariantCulture) + "%";
        }

        _amountPanel?.Active = _card is not { } shown || !IsSingle(shown);
        _amountText?.Text = preview.AmountMin == preview.AmountMax
            ? Format("x{0}", preview.AmountMin)
            : Format("x{0}-{1}", preview.AmountMin, preview.AmountMax);
    }

    public virtual void ShowMain()
    {
        var card = _card!;
        var sprite = GameArt.Cards[card.Icon];
        _icon.Sprite = sprite;
        _icon.Active = sprite is not null;
        if (card.CardType == CardType.Gem)
        {
            var badge = GemTypeIcon(card.GemType);
            _iconType.Sprite = badge;
            _iconType.Active = badge is not null;
        }
        else
        {
            _iconType.Active = false;
        }

        if (Cards.CanAssemble(card, false) && card.Amount == 0)
            _grayscale = true;
        _background?.Sprite = GetSpriteForRarity(card.Rarity, BackgroundSprites);
        if (_border is not null)
        {
            _border.Active = true;
            _border.Sprite = GetSpriteForRarity(card.Rarity, BorderSprites);
        }
    }

    public virtual void ShowName()
    {
        if (_name is null)
            return;
        var forge = ViewMode == Mode.InForge || ShowsName;
        _name.Active = Core.ShowDebugText || forge;
        _nameBand?.Active = _name.Active;
        FitArt();
        if (forge)
            _name.Text = Localization.Get(_card!.Key + "/ShortName", null) ?? Localization.Localize(_card.Key, "Name") ?? "";
        else if (Core.ShowDebugText)
            _name.Text = Localization.Localize(_card!.Key, "Name") ?? "";
    }

    public virtual void ShowAmount()
    {
        if (ViewMode == Mode.LootPreview || _amountPanel is null)
            return;
        var card = _card!;
        var hidden = ViewMode == Mode.BaseView || card.Amount < 1 || IsSingle(card)
            || card.CardType is CardType.LootBox or CardType.LootPack && card.Amount == 1;
        _amountPanel.Active = !hidden;
        if (!hidden)
            _amountText?.Text = Format("x{0}", card.Amount);
    }

    /// <summary>A rune is one card whatever number its loot names: it has no shards for the number to count.</summary>
    private static bool IsSingle(ICard card) => CardTypeHelper.HasLevel(card.CardType) && !CardTypeHelper.HasShards(card.CardType);

    public virtual void ShowLevel()
    {
        if (_levelPanel is null)
            return;
        var card = _card!;
        _levelPanel.Active = card.CardType != CardType.Gem && Cards.HasLevel(card);
        if (_levelPanel.Active)
            _levelText.Text = Localization.Localize("lvl") + " " + card.Level.ToString(CultureInfo.InvariantCulture);
    }

    public virtual void ShowEvolution()
    {
        if (_evolvPanel is null)
            return;
        var card = _card!;
        _evolvPanel.Active = Cards.HasEvolution(card);
        if (!_evolvPanel.Active)
            return;
        for (var i = 0; i < _stars.Length; i++)
            _stars[i].Active = i < card.EvolutionLevel;
    }

    public virtual void ShowProgress()
    {
        if (_progressPanel is null)
            return;
        var card = _card!;
        if (ViewMode != Mode.InCollection || !Cards.HasProgress(card))
        {
            _progressPanel.Active = false;
            return;
        }

        _progressPanel.Active = true;
        _progressText.Active = Core.ShowDebugText;
        var needed = Cards.MaxProgress(card);
        if (needed < 1)
        {
            _progressText.Text = card.Progress.ToString(CultureInfo.InvariantCulture);
            _progressSlider.Value = 1;
        }
        else
        {
            _progressText.Text = Format("{0}/{1}", card.Progress, needed);
            _progressSlider.Value = MathF.Min(card.Progress / (float)needed, 1);
        }

        // Switched off and on, the bar draws its new value at once instead of easing to it.
        _progressSlider.Active = false;
        _progressSlider.Active = true;
        _progressImage.Sprite = _progressSlider.Value >= 1 ? FullProgressFill : ProgressFill;
        var max = MaxCardLevel;
        _upgradeMark.Active = Cards.CanAssemble(card, true) || Cards.CanLevelUp(card, max, true) || Cards.CanEvolve(card, true);
        _upgradeAnimator.Enabled = ShowUpMark(card);
    }

    public virtual void ShowGameUse()
    {
        if (_useCountPanel is null)
            return;
        var card = _card!;
        var count = 0f;
        if (Cards.CanUseInGame(card) && ViewMode is Mode.InDeckCollection or Mode.InDeck
            && Core.PlayerProfile?.Talents is { } talents && card.GetModifiers(talents) is { } modifiers)
        {
            count = modifiers.UseCount;
        }

        _useCountPanel.Active = count > 0;
        if (count > 0)
            _useCountText.Text = ((int)count).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The deck choice screen calls this again after a deck changes, to grey the cards in a deck.</summary>
    public void UpdateInDeck()
    {
        if (_inDeckMark is null)
            return;
        if (ViewMode == Mode.InDeckCollection)
        {
            var inDeck = _card!.SlotIndex >= 0;
            _inDeckMark.Active = inDeck;
            _cardUiEffect.SetState(_grayscale || !_button.Interactable || inDeck);
        }
        else
        {
            _inDeckMark.Active = false;
        }
    }

    /// <summary>A gem's tile carries its short description where the level would stand.</summary>
    public void ShowDescription()
    {
        var card = _card!;
        if (card.CardType != CardType.Gem || _levelPanel is null)
            return;
        if (GemEntitiesSettingsStorage.Get(card.Key + "0") is not { Description: { } formatter } setting)
            return;
        _levelText.Text = formatter.ToString(setting, setting.ShortDescriptionKey);
        _levelPanel.Active = true;
    }

    public void ShowFx()
    {
        _fx?.Destroy();
        _fx = null;
        var name = _card!.FX;
        if (string.IsNullOrEmpty(name) || FxStorage?.Invoke(name) is not { } fx)
            return;
        Owner.AddChild(fx);
        fx.LocalScale = Vector3.One;
        _fx = fx;
    }

    /// <summary>Whether an upgrade is affordable now: a level, an evolution or the assembly.</summary>
    public static bool ShowUpMark(ICard card)
    {
        var profile = Core.PlayerProfile;
        var max = MaxCardLevel;
        if (Cards.CanLevelUp(card, max, true) && card.Level != max
            && Cards.GetLevelUpPrice(card, profile?.Talents) is { Length: > 0 } price)
        {
            return profile?.Resources.IsEnough(price) == true;
        }

        if (Cards.CanEvolve(card, true))
        {
            var coins = Cards.GetEvolvePrice(card);
            var essences = Cards.GetEvolveEssences(card);
            return coins > 0 && essences > 0 && profile is { } owner
                && owner.Resources[PlayerResourceType.SoftCurrency] >= coins && owner.Resources[PlayerResourceType.Essence] >= essences;
        }

        return Cards.CanAssemble(card, true);
    }

    public static Sprite? GetSpriteForRarity(Rarity rarity, Sprite?[]? sprites) =>
        sprites is not null && (int)rarity >= 0 && (int)rarity < sprites.Length ? sprites[(int)rarity] : null;

    /// <summary>The badge of a gem's kind; the universal kind has the plain gem.</summary>
    public static Sprite? GemTypeIcon(GemType type) => type switch
    {
        GemType.None => null,
        GemType.Universal => GameArt.Icons["Gem"],
        _ => GameArt.Cards["Gem" + type],
    };

    /// <summary>Bound to the press of the tile's button.</summary>
    public void OnPointerDown() => _pointerDownTime = GameTime.RealNow;

    /// <summary>A long press asks for the card's information, except in the collection, where every click selects.</summary>
    public virtual void OnClick()
    {
        if (_pointerDownTime > 0 && GameTime.RealNow - _pointerDownTime > LongPressSeconds && ViewMode != Mode.InCollection)
            RaiseInfoClickEvent();
        else
            RaiseClickEvent();
    }

    public void RaiseInfoClickEvent() => InfoClickEvent?.Invoke(this);

    protected override void OnCreated()
    {
        _buffContainer?.Active = false;
        ApplySelection();
    }

    private void ApplySelection()
    {
        _selectmark.Active = _selected;
        _infoButton?.Active = _selected && ViewMode is Mode.InDeckCollection or Mode.InForge;
    }

    private static int MaxCardLevel => Core.PlayerProfile?.Progress.MaxCardLevel ?? 0;

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
