/*
 * Checks that a unit taken back from the parked ones is like one built new. BattleMgr.Remove or a
 * level load parks a unit, and a later Spawn of the same type and level can return it. The main
 * test fights a boosted battle, reloads, writes the first four board units as text through
 * StateDump, then starts a second scene from a copy of the saved settings and compares the texts
 * slot by slot. The other tests watch single effects: targets and battle lists, Start calls, and
 * registration for drawing.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;

namespace MergeArena.Game.Tests.Battle;

/// <summary>Units a level load parks and hands out again: nothing of their last battle may show.</summary>
public sealed class UnitReuseTests
{
    // Both boards are read as long after their units appeared: the load's in the first of its two
    // frames, the first level start's in the first of the frames the fixture's start runs.
    private const int FramesSinceSpawn = 108;
    private const int FixtureStartFrames = 20;

    [Fact]
    public void A_unit_that_fought_a_boosted_battle_comes_back_after_the_load_as_a_new_copy_of_its_template_would()
    {
        // Both outlive the first world: the dumps are plain strings, so the comparison needs no
        // object of a scene that has been disposed.
        string[] reused;
        InMemorySettingsStore store;
        using (var world = BattleWorld.Start(levelTotal: 3))
        {
            store = world.Store;
            var slots = UnitMgr.Instance!.Slots;
            for (var i = 0; i < 4; i++)
                BattleMgr.Instance!.Spawn(i % 2 == 0 ? UnitType.Melee : UnitType.Ranged, 4, playerSide: true)!.Initialize(slots[i]);
            world.Step(60);
            world.Grant("health booster");
            world.Grant("attack booster");
            world.Fight();
            world.Grant(nameof(SpinwheelPowerType.ATTACK_SPEED));
            world.RunToOutcome(60f);
            Assert.Equal(new[] { true }, world.Outcomes);
            var survivors = SceneManager.FindObjectsOfType<UnitController>().FindAll(u => u.PlayerSide);
            Assert.NotEmpty(survivors);

            world.Game.StartRoutine(world.Game.LoadLevel(0, playerWon: true));
            world.Step(2);
            var back = slots.Take(4).Select(s => s.OccupyingUnit!).ToList();
            // At least one unit on the board must be a survivor of the battle; otherwise the
            // comparison would only set new units against new ones.
            Assert.Contains(back, survivors.Contains);
            // Two of the 108 frames have run, so 106 are left; the other board below has had 20
            // and gets 88 more. Running animations are then read at the same age.
            world.Step(FramesSinceSpawn - 2);
            reused = back.Select(u => StateDump.Of(u)).ToArray();
        }

        // The same board in the same store, built new by a first level start.
        var copy = new InMemorySettingsStore();
        foreach (var (key, value) in store.Values) Copy(key, value, copy);
        using var fresh = LevelCycle.MainSceneFixture.Start(copy, seed: 7);
        var built = UnitMgr.Instance!.Slots.Take(4).Select(s => s.OccupyingUnit!).ToList();
        fresh.Game.Step(FramesSinceSpawn - FixtureStartFrames);
        for (var i = 0; i < built.Count; i++) Assert.Equal(StateDump.Of(built[i]), reused[i]);
    }

    [Fact]
    public void A_parked_unit_takes_no_part_in_a_battle_and_the_next_spawn_of_its_template_takes_it_back()
    {
        using var world = BattleWorld.Start(levelTotal: 3);
        var parked = world.Place(true, UnitType.Melee, 2, 0f, -2f);
        var health = parked.Health.CurrentHP;
        world.Step();
        // Parked before the fight starts, so the battle must pass it by: no target, no place among
        // the alive units, health unchanged.
        BattleMgr.Remove(parked);
        world.Fight();
        world.Step(30);

        Assert.False(parked.SceneObject.ActiveInHierarchy);
        Assert.Null(parked.Target);
        Assert.DoesNotContain(parked, world.Battle.AliveUnits);
        Assert.Equal(health, parked.Health.CurrentHP);
        Assert.Same(parked, world.Battle.Spawn(UnitType.Melee, 2, playerSide: true));
        Assert.True(parked.SceneObject.ActiveInHierarchy);
        Assert.Null(world.Battle.Spawn(UnitType.Melee, 2, playerSide: true)!.Target);
    }

    private sealed class StartCounter : Component
    {
        public int Starts;

        protected override void Start() => Starts++;
    }

    [Fact]
    public void A_part_added_to_a_unit_after_its_first_hand_out_starts_again_at_each_later_one()
    {
        using var world = BattleWorld.Start(levelTotal: 3);
        var unit = world.Place(true, UnitType.Melee, 2, 0f, -2f);
        world.Step();
        // Assert.Same guards the count, which would prove nothing if Spawn handed out a different
        // unit. The step afterwards gives Start a frame to run in.
        void ParkAndTakeBack()
        {
            BattleMgr.Remove(unit);
            Assert.Same(unit, world.Battle.Spawn(UnitType.Melee, 2, playerSide: true));
            world.Step();
        }

        // This first round comes before the part exists. The expected 3 is one Start in the step
        // after the part is added and one for each of the two later rounds.
        ParkAndTakeBack();
        var counter = new SceneObject("Extra", unit.Transform).AddComponent<StartCounter>();
        world.Step();
        ParkAndTakeBack();
        ParkAndTakeBack();

        Assert.Equal(3, counter.Starts);
    }

    [Fact]
    public void The_units_a_load_brings_back_to_the_board_are_hidden_through_its_frame_and_drawn_once_each_once_they_drop()
    {
        using var world = BattleWorld.Start(levelTotal: 3);
        var slots = UnitMgr.Instance!.Slots;
        for (var i = 0; i < 4; i++)
            world.Battle.Spawn(i % 2 == 0 ? UnitType.Melee : UnitType.Ranged, 4, playerSide: true)!.Initialize(slots[i]);
        world.Step(60);

        world.Game.StartRoutine(world.Game.LoadLevel(0, playerWon: false));
        // One frame only: the load has already put the units back on their slots, but none of
        // their renderers may be registered for drawing yet.
        world.Step();
        var back = slots.Take(4).Select(s => s.OccupyingUnit!).ToList();
        Assert.All(back, unit => Assert.All(unit.Renderers, r => Assert.Equal(0, Listed(r))));

        world.Step(30);
        Assert.All(back, unit => Assert.All(unit.Renderers, r => Assert.Equal(1, Listed(r))));
    }

    /// <summary>
    /// Counts entries rather than asking whether one exists, because a renderer registered twice
    /// must fail as well; the callers want exactly 0 or exactly 1.
    /// </summary>
    private static int Listed(MeshRenderer renderer)
    {
        var count = 0;
        foreach (var listed in RenderWorld.Current.Renderers)
            if (listed == renderer) count++;
        return count;
    }

    private static void Copy(string key, object value, ISettingsStore to)
    {
        if (value is int i) to.SetInt(key, i);
        else if (value is float f) to.SetFloat(key, f);
        else if (value is string s) to.SetString(key, s);
    }

    /// <summary>
    /// A unit as text: every node's name, switch and placement, and every field of every component, a
    /// node or component of the unit named by its path, anything outside by its kind. Counters of the
    /// engine's own bookkeeping (list slots, state entries) are left out: they count, they show nothing.
    /// </summary>
    private static class StateDump
    {
        private static readonly string[] Bookkeeping = { "LiveSlot", "_entries", "_generation", "Version", "QueryStamp", "ContactMark", "_world", "DrawRank", "RankedInWalk", "LayoutStamp", "LayoutId" };

        public static string Of(UnitController unit)
        {
            var text = new StringBuilder();
            var paths = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
            // Index must finish before Write begins: a field on an early node may point to a later
            // one, which can be named only once the whole tree is in the table. Keys compare by
            // reference, so equal but distinct objects keep their own names.
            Index(unit.Transform, "", paths);
            Write(unit.Transform, "", paths, text);
            return text.ToString();
        }

        /// <summary>
        /// For a child named Body the scene object is /Body, its transform /Body/T and its first
        /// component /Body#0. The unit's root has the empty path, so its own transform is /T.
        /// </summary>
        private static void Index(Transform node, string path, Dictionary<object, string> paths)
        {
            paths[node] = path + "/T";
            paths[node.SceneObject] = path;
            var components = node.SceneObject.Components;
            for (var i = 0; i < components.Count; i++) paths[components[i]] = path + "#" + i;
            for (var i = 0; i < node.ChildCount; i++) Index(node.GetChild(i), path + "/" + node.GetChild(i).SceneObject.Name, paths);
        }

        private static void Write(Transform node, string path, Dictionary<object, string> paths, StringBuilder text)
        {
            // A hidden node the template does not show (a helmet worn some other time) shows nothing.
            if (!node.SceneObject.ActiveSelf && node.ChildCount > 0 && path.Contains("Helmet", StringComparison.Ordinal)) return;
            text.Append(path).Append(' ').Append(node.SceneObject.ActiveSelf).Append(' ')
                .Append(Value(node.LocalPosition, paths)).Append(Value(node.LocalRotation, paths)).Append(Value(node.LocalScale, paths)).AppendLine();
            foreach (var component in node.SceneObject.Components)
            {
                text.Append("  ").Append(component.GetType().Name).Append(" enabled=").Append(component.Enabled);
                Fields(component, component.GetType(), paths, text);
                text.AppendLine();
            }

            for (var i = 0; i < node.ChildCount; i++) Write(node.GetChild(i), path + "/" + node.GetChild(i).SceneObject.Name, paths, text);
        }

        private static void Fields(object owner, Type type, Dictionary<object, string> paths, StringBuilder text)
        {
            // Reflection does not return a base class's private fields for a derived type, so each
            // level of the hierarchy is asked for its own fields, up to but not including
            // Component or object.
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Matches within the name, so a field whose name merely contains one of these
                    // words is skipped too.
                    if (Bookkeeping.Any(field.Name.Contains)) continue;
                    text.Append(' ').Append(field.Name).Append('=').Append(Value(field.GetValue(owner), paths));
                }
        }

        private static string Value(object? value, Dictionary<object, string> paths)
        {
            // The order matters: string is handled before the general IEnumerable branch, which
            // would split it into characters, and tweens, templates and materials are reduced to
            // something that can be equal in two scenes.
            switch (value)
            {
                case null: return "null";
                // Adding 0 makes -0 a 0: the two show the same.
                case float f: return (MathF.Round(f, 4) + 0f).ToString(CultureInfo.InvariantCulture);
                case double d: return Math.Round(d, 4).ToString(CultureInfo.InvariantCulture);
                case Vector3 v: return $"({Value(v.X, paths)},{Value(v.Y, paths)},{Value(v.Z, paths)})";
                case Quaternion q: return $"({Value(q.X, paths)},{Value(q.Y, paths)},{Value(q.Z, paths)},{Value(q.W, paths)})";
                case string s: return s;
                case Delegate: return "listener";
                case Tween tween: return tween.IsActive ? "running" : "idle";
                case Sequence sequence: return sequence.IsActive ? "running" : "idle";
                case Template template: return template.Name;
                case Material material: return material.Name;
                case AnimatorController: return "controller";
                case AnimatorState state: return state.Name;
                case Listeners<Action> listeners: return "listeners:" + listeners.Count;
            }

            // References inside the unit become paths, which are equal in both scenes when they
            // point to the same place; an outside one gives only its type, since the object itself
            // differs from scene to scene.
            if (paths.TryGetValue(value, out var path)) return "@" + path;
            var type = value.GetType();
            if (value is SceneObject or Component or Transform) return "outside " + type.Name;
            if (type.IsPrimitive || type.IsEnum) return Convert.ToString(value, CultureInfo.InvariantCulture)!;
            if (value is IEnumerable items) return "[" + string.Join(",", items.Cast<object?>().Select(item => Value(item, paths))) + "]";
            // Structs have no identity to name, so their fields are written out, for example the
            // key and value of a dictionary's entries. Other classes are not entered, which keeps
            // the walk from spreading beyond the unit.
            if (type.IsValueType)
            {
                var inner = new StringBuilder("{");
                Fields(value, type, paths, inner);
                return inner.Append('}').ToString();
            }

            return "outside " + type.Name;
        }
    }
}
