/*
 * Plays chapter-one battles with their lessons and saves a picture whenever the next expected text
 * is on show. Take builds the profile that a player would bring to the level, starts the session,
 * then runs frame by frame, pressing whatever the lesson or the start window waits for. Subclasses
 * give the level, the file name and the text keys, and may change the deck through Prepare. A
 * lesson that does not reach all its texts within the time limit is logged as an error, which
 * fails the shot.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru.Dev;

/// <summary>
/// A chapter-one battle with its lesson on, pictured at some of its steps. Between pictures a player taps the text
/// or presses what the lesson frames, as the lesson asks.
/// </summary>
public abstract class LessonShot : IShot
{
    private static readonly string[] Levels = ["Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5", "Level1_6"];

    public abstract string Name { get; }

    /// <summary>
    /// Should be one of Levels: the loot of the entries before it is granted, and a key that is not
    /// there would bring the loot of all six.
    /// </summary>
    protected abstract string Level { get; }

    /// <summary>The texts at which a picture is taken, in the order they come.</summary>
    protected abstract string[] Pictures { get; }

    public void Take(Stage stage)
    {
        var profile = NewPlayer.Open();
        var tutorials = new TutorialManager();
        tutorials.Init(Content.Load<TutorialSettings>(TutorialSettings.DefaultPath)!);
        Core.TutorialManager = tutorials;
        FuseCoefs.Init(Content.Load<FuseCoefsSetting>(FuseCoefsSetting.DefaultPath)!);
        var story = Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath)!;
        // Grants the first loot of each level before this one: Level1_3 gets that of Level1_1 and
        // Level1_2, Level1_1 gets none. The fixed seed makes the draws repeatable.
        foreach (var earlier in Levels.TakeWhile(key => key != Level))
        {
            foreach (var card in profile.LootManager.GenerateLoot(1, story.Levels.Single(row => row.Key == earlier).FirstLoot, 1, new Random(3))!)
                profile.Collection.AddCard(card);
        }

        // Comes after the loot, so that an override finds those cards in the collection, and
        // before the session profile is made.
        Prepare(profile);
        var level = profile.Map.GetLevel(Level)!;
        var session = Scenes.Spawn(BattleScene.GameSession(level.Map!));
        var host = session.GetComponent<BattleSessionManager>()!;
        var logic = new EcsDefaultBattleSessionLogic();
        host.SetupGame(logic, MetagameManager.CreateSessionProfile(level, canSelectDeck: true, profile.Talents), null);

        var taken = 0;
        var calm = 0f;
        // Ends when all pictures are taken or after 300 seconds of game time. The frames that
        // Press runs are not counted in time or calm.
        for (var time = 0f; taken < Pictures.Length && time < 300; time += Stage.FrameSeconds)
        {
            stage.RunFrames();
            calm += Stage.FrameSeconds;
            var window = TutorialWindowHelper.GetTutorial(host.HUD);
            // Nothing is saved or pressed until 0.8 seconds, about 48 frames, have passed since
            // the last press, which gives the screen time to settle.
            if (calm < 0.8f)
                continue;
            // Only the next picture's text is looked for. One that comes before its turn is tapped
            // away like any other, so a wrong order in Pictures leaves the rest untaken.
            if (window is not null && window.IsTextShown && window.Text == Localization.Localize(Pictures[taken]))
            {
                stage.Save($"{Name}-{taken + 1}");
                taken++;
            }

            // Runs in the same pass as a save, so the lesson moves on from the pictured text. A
            // framed button that takes input goes before the text panel; when there is nothing to
            // press, calm keeps growing and the next frame tries again.
            if (window is null && GameStartWindowHelper.GetGameStart(host.HUD) is not null && time > 2)
                Press(stage, ((Element)host.HUD!.GetGraphicElement("StartButton")!.Owner).CanvasRect.Center);
            else if (window is { TargetButton.IsActiveInScene: true, TargetCatchesInput: true })
                Press(stage, window.TargetButton.CanvasRect.Center);
            else if (window is { IsBlocking: true, IsTextShown: true })
                Press(stage, window.TextPanel.CanvasRect.Center);
            else
                continue;
            calm = 0;
        }

        // Names only the first missing text, since later ones are not looked for until it is
        // found.
        if (taken < Pictures.Length)
            Log.Error($"{Name}: the lesson never showed {Pictures[taken]}");
        logic.Exit();
        session.Destroy();
        stage.RunFrames(2);
    }

    /// <summary>What the player's deck holds by this level when earlier lessons changed it.</summary>
    protected virtual void Prepare(PlayerProfile profile) { }

    /// <summary>
    /// The button is down for one frame and up for the next, so the engine sees both states.
    /// </summary>
    private static void Press(Stage stage, Vector2 point)
    {
        Input.ReportMove(point);
        Input.ReportButton(PointerButton.Left, true);
        stage.RunFrames();
        Input.ReportButton(PointerButton.Left, false);
        stage.RunFrames();
    }
}

public sealed class MillRoadLessonShot : LessonShot
{
    public override string Name => "tutorial-mill-road";

    protected override string Level => "Level1_1";

    protected override string[] Pictures =>
        ["Story/TutorialLevel1_1/Line2", "Story/TutorialLevel1_1/Line3", "Story/TutorialLevel1_1/Line5", "Story/TutorialLevel1_1/Line7", "Story/TutorialLevel1_1/Line28"];
}

public sealed class FordLessonShot : LessonShot
{
    public override string Name => "tutorial-ford";

    protected override string Level => "Level1_2";

    protected override string[] Pictures => ["ContextTutorial/EnemyPanel/Line1", "ContextTutorial/EnemyPanel/Line3", "Story/TutorialLevel1_2/Line12"];
}

public sealed class StoneCircleLessonShot : LessonShot
{
    public override string Name => "tutorial-stone-circle";

    protected override string Level => "Level1_3";

    protected override string[] Pictures => ["Story/TutorialLevel1_3/Line1", "Story/TutorialLevel1_3/Line2", "ContextTutorial/TowerInfo/Line3"];
}

public sealed class SnowfieldLessonShot : LessonShot
{
    public override string Name => "tutorial-snowfield";

    protected override string Level => "Level1_5";

    // The cliff pass's deck lesson swaps the mortar in for the Sky Guard.
    protected override void Prepare(PlayerProfile profile)
    {
        var collection = profile.Collection;
        var deck = collection.GetTowerDeck();
        // The deck changes only if the mortar is among the tower cards and the anti-air tower is
        // in the deck. FindIndex gives -1 for a missing tower, which fails the pattern and leaves
        // the deck as it was.
        if (collection.GetCardsForDeck(DeckType.Towers).FirstOrDefault(card => card.EntityKey == EntityKey.TowerMortar) is { } mortar
            && Array.FindIndex(deck, card => card is { EntityKey: EntityKey.TowerAntiAir }) is var slot and >= 0)
        {
            collection.SetCardToDeckSlot(mortar, DeckType.Towers, slot);
        }
    }

    protected override string[] Pictures =>
        ["Story/TutorialLevel1_5/Line10", "Story/TutorialLevel1_5/Line15", "Story/TutorialLevel1_5/Line17", "Story/TutorialLevel1_5/Line18", "Story/TutorialLevel1_5/Line19", "Story/TutorialLevel1_5/Line20"];
}
