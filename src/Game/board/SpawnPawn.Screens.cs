/*
 * Advances the main screen's spawn tutorial, reading the second step's flag only after the first
 * step is handled.
 */
namespace MergeArena.Game;

public sealed partial class SpawnPawn
{
    partial void AdvanceTutorial()
    {
        var screen = UIMgr.Instance;
        if (!screen.IsAlive()) return;
        if (screen.SpawnTutorialActive) screen.ShowMergeTutorial();
        if (screen.Spawn2TutorialActive) screen.CompleteSpawn2Tutorial();
    }
}
