namespace RirazOvuviru;

/// <summary>Soft tutorials play only while all their conditions hold; None and Hard are alike. Saved by number.</summary>
public enum ActivationType
{
    None = 0,
    Hard = 1,
    Soft = 2,
}

/// <summary>Where the tutorial window puts its text; None leaves it where it is.</summary>
public enum TutorialAnchor
{
    None = 0,
    Center = 1,
    Top = 2,
    TopRight = 3,
    Right = 4,
    BottomRight = 5,
    Bottom = 6,
    BottomLeft = 7,
    Left = 8,
    TopLeft = 9,
}

/// <summary>Which block a tutorial row creates. Tables name them; the numbers are stored.</summary>
public enum TutorialType
{
    None = 0,
    InfoText = 1,
    PlaceTower = 2,
    Highlight = 3,
    WaitMoneyForTower = 4,
    PauseSession = 5,
    LockCardViews = 6,
    WaitForWave = 7,
    WaitCardRelease = 8,
    UseCardAtNode = 9,
    CardUpgradeTutorial = 10,
    TutorialReward = 11,
    SelectChapterPoint = 12,
    TutorialLevelTwo = 13,
    TutorialLevelThree = 14,
    TutorialLevelFour = 15,
    TutorialLevelFive = 16,
    TutorialMetaFive = 17,
    TutorialEvolutionOne = 18,
    PrepareDeckForLevelFour = 19,
    TutorialLevelOne = 20,
    TutorialLevelSix = 21,
    TutorialShopOne = 22,
    TutorialQuestsOne = 23,
    TutorialGrindsOne = 24,
    FixCardsInDeck = 25,
    PutCardsToTowersDeck = 26,
    GrindSkip = 27,
    TutorialTalentsOne = 28,
    TalentsTutorial = 29,
    TutorialEvolutionTwo = 30,
    TutorialEvolutionNotification = 31,
    TutorialGemNotification = 32,
    TutorialGemSetup = 33,
    TutorialDeckControlTwo = 34,
    TutorialDeckControlThree = 35,
    TutorialDeckControlFour = 36,
    TutorialDeckControlSix = 37,
    ExcludeCardFromMagicDeck = 38,
    PutCardsToMagicDeck = 39,
    TutorialTalentNotification = 40,
    OpenGrind = 41,
    OpenHardMode = 42,
    OpenMenuTab = 43,
    TutorialCity = 44,
    OpenBuilding = 45,
    TutorialCityExplanation = 46,
    TutorialTraderShop = 47,
    SnowfieldTowers = 60,
}
