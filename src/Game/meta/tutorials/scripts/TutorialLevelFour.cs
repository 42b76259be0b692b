/*
 * Runs the lesson as a single coroutine, in which each yield must finish before the next step
 * begins. A mortar is spawned first, then stories and two guided placements alternate with waits
 * for waves. Each stretch that pauses the battle has to reach a Resume before the next wait for
 * waves.
 */
using static RirazOvuviru.EntityKey;

namespace RirazOvuviru;

/// <summary>The cliff pass: the mortar, first beside one already standing, then a second one late in the battle.</summary>
public sealed class TutorialLevelFour : LevelTutorial
{
    public override void ParseParameters(string s) => _ = s.Split(',');

    public override IEnumerator PlayBlock()
    {
        yield return FirstStep();

        Spawn(TowerMortar, 36);
        Open();
        Block(false);
        if (Node(54) is { } far)
            Manager.GlideCameraTo(far.Position);
        yield return Wait(2);

        Record("ts4_frame1_IngameDialog1");
        Pause();
        yield return Story("TutorialLevel1_4_1");

        Record("ts4_frame2_MortarTowerLabel");
        // The mortar spawned on 36 counts as one, so a player who has already built another skips
        // this step, as happens when no pad is found.
        if (Needs(TowerMortar, 2) && PadFor(8) is { } first)
        {
            Pause();
            Open();
            Block(false);
            Text("Story/TutorialLevel1_4/Line7_0", TutorialAnchor.Top);
            yield return Use(TowerMortar, first, "ts4_frame3_MortarTowerPointer", "ts4_frame4_MortarTowerPointer_tap", "ts4_frame5_MortarTower_placed");
            Clear();
            Block(false);
        }
        // Outside the condition, because the story's pause and the popup opened at the start must
        // end even when the placement is skipped.
        Resume();
        Close();

        yield return Waves(3);
        Record("ts4_frame6_IngameDialog2");
        Pause();
        yield return Story("TutorialLevel1_4_3");
        Resume();

        yield return Waves(5);
        yield return Wait(22);

        // A player with three mortars by the big wave has built what this step asks for.
        if (!Needs(TowerMortar, 3) || PadFor(19) is not { } second)
        {
            // The same last step that the guided placement records, so skipping it still marks the
            // step as reached.
            Record("ts4_special1_Mortar_placed");
            yield break;
        }

        Pause();
        Open();
        Block(false);
        Text("Story/TutorialLevel1_4/Line19", TutorialAnchor.Top);
        yield return Use(TowerMortar, second, "ts4_special1_Mortar1", "ts4_special1_Mortar2", "ts4_special1_Mortar_placed");

        Clear();
        Block(false);
        Resume();
        Close();
    }
}
