/*
 * Turns the state of the board into button clicks and mouse drags, so that the tests reach the
 * game through its input. BuyAndMerge repeats a round of purchases and one merge until a round
 * changes nothing, and Battle then starts the fight and waits for its end. Success is judged by
 * counting units, not by asking the game whether it accepted the action. Game time advances inside
 * these calls.
 */
using System.Numerics;
using MergeArena.Game.Tests.Board;
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.LevelCycle;

/// <summary>Plays the main scene as a person would: buys what the buttons offer, merges equal units by dragging, presses battle.</summary>
internal sealed class Player
{
    private readonly MainSceneFixture _scene;

    public Player(MainSceneFixture scene) => _scene = scene;

    private TestGame Game => _scene.Game;

    private static UnitMgr Units => UnitMgr.Instance!;

    public int UnitCount() => Units.Slots.Count(s => !s.IsEmpty);

    /// <summary>Buys while a visible buy button takes the tap, and merges every equal pair it can reach, until nothing changes.</summary>
    public void BuyAndMerge()
    {
        // The limit only guards against a board that never settles; normally the return below ends
        // the loop.
        for (var round = 0; round < 30; round++)
        {
            var acted = false;
            foreach (var name in new[] { "SpawnMelee", "SpawnRanged" })
            {
                if (!Game.Find(name).ActiveInHierarchy || !Units.IsSlotAvailable()) continue;
                var before = UnitCount();
                Game.Click(name);
                Game.RunSeconds(0.6f);
                // A refused purchase, for lack of money for example, leaves the count as it was
                // and does not count as progress.
                acted |= UnitCount() > before;
            }

            acted |= MergeOnePair();
            if (!acted) return;
        }
    }

    public void Battle()
    {
        Game.Click("BattleButton");
        Assert.True(_scene.GMgr.IsDuringFight, "The battle button did not start the battle.");
        // Returns after a win and after a loss alike; the caller tells them apart by the level
        // total.
        Game.RunUntil(() => !_scene.GMgr.IsDuringFight, seconds: 120);
    }

    /// <summary>
    /// Stops at the first merge because the board has changed by then; the caller asks again in its
    /// next round.
    /// </summary>
    private bool MergeOnePair()
    {
        var slots = Units.Slots;
        for (var a = 0; a < slots.Count; a++)
            for (var b = a + 1; b < slots.Count; b++)
            {
                // Read again for each pair, so that a drag that did not merge cannot leave
                // outdated units in the comparison.
                var ua = slots[a].OccupyingUnit;
                var ub = slots[b].OccupyingUnit;
                // IsAlive also rules out empty slots. Units above level 8 are left alone.
                if (!ua.IsAlive() || !ub.IsAlive() || ua.UnitType != ub.UnitType || ua.Level != ub.Level || ua.Level > 8) continue;
                if (!slots[a].SceneObject.ActiveInHierarchy || !slots[b].SceneObject.ActiveInHierarchy) continue;
                var before = UnitCount();
                Drag(ua.Transform.Position + new Vector3(0, 0.5f, 0), slots[b].Transform.Position);
                Game.CloseNewWeaponDialog();
                Game.RunSeconds(0.6f);
                // A merge turns two units into one, so a lower count is the sign that it worked.
                if (UnitCount() < before) return true;
            }

        return false;
    }

    private void Drag(Vector3 from, Vector3 to)
    {
        var input = Game.Input;
        input.MoveMouse(Screen(from));
        input.PressMouse();
        Game.Step();
        for (var i = 1; i <= 6; i++)
        {
            // The division is in floating point, so the pointer moves in six even parts and
            // reaches the target at i = 6. The step after each move lets the game see the drag
            // under way.
            input.MoveMouse(Vector2.Lerp(Screen(from), Screen(to), i / 6f));
            Game.Step();
        }

        input.ReleaseMouse();
        Game.Step();
    }

    private static Vector2 Screen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
