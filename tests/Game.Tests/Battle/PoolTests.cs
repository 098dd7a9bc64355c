/*
 * Checks how GamePool and MenuPool build copies of registered templates, hand them out and take
 * them back. Host starts a game and registers the sample templates, and each pool is created after
 * that, so it finds them. Spawn activates a waiting copy and Despawn returns it, with OnSpawned
 * and OnDespawned called on the way. Target folders are static, so one test makes sure that a
 * change does not leak into the next game.
 */
using System.Numerics;

namespace MergeArena.Game.Tests.Battle;

public class PoolTests
{
    /// <summary>
    /// Counts the pool's callbacks. The base methods run first, so the usual behaviour of a
    /// poolable object is kept.
    /// </summary>
    private sealed class Spark : PoolableObject
    {
        public int Despawns;
        public int Spawns;

        public override void OnSpawned()
        {
            base.OnSpawned();
            Spawns++;
        }

        public override void OnDespawned()
        {
            base.OnDespawned();
            Despawns++;
        }
    }

    /// <summary>
    /// Registers one template per case: ordinary, never deactivated, zero copies, without a
    /// poolable component, and timed. The order matters, because a test expects a fixed number for
    /// "Puff"; a new template belongs after it or in the callback, which runs last.
    /// </summary>
    private static TestGame Host(Action? register = null)
    {
        var host = TestGame.Start(step: 0.1);
        Templates.Register("Spark", root => root.AddComponent<Spark>(), GamePool.TARGET_DIR);
        Templates.Register("Drifter", root => root.AddComponent<Spark>(s => s.poolDeactivation = false), GamePool.TARGET_DIR);
        Templates.Register("Disabled", root => root.AddComponent<Spark>(s => s.poolCount = 0), GamePool.TARGET_DIR);
        Templates.Register("Plain", _ => { }, GamePool.TARGET_DIR);
        Templates.Register("Puff", root => root.AddComponent<GenericPoolable>(p => p.LifeTime = 0.5f), GamePool.TARGET_DIR);
        register?.Invoke();
        return host;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_pool_grows_by_one_for_good_unless_told_not_to(bool expand)
    {
        using var host = Host();
        var pool = new SceneObject("Pool").AddComponent<GamePool>(p => p.expandIfNeeded = expand);
        var taken = new List<SceneObject>();
        // Five copies are prepared by default, so these calls empty the pool and the sixth depends
        // on the expand setting.
        for (var i = 0; i < 5; i++) taken.Add(pool.Spawn("Spark")!);

        var sixth = pool.Spawn("Spark");
        Assert.Equal(expand, sixth is not null);
        if (sixth is not null) taken.Add(sixth);
        Assert.Equal(taken.Count, new HashSet<SceneObject>(taken).Count);

        foreach (var copy in taken) pool.Despawn(copy);
        // The list holds every copy given back, so an expanded pool keeps six from now on and does
        // not shrink to five.
        Assert.Equal(taken.Count, pool.POOL[pool.ENTRIES["Spark"].uniqueID].Count);
        Assert.All(taken, copy => Assert.False(copy.ActiveSelf));
        Assert.Equal("Spark", taken[0].Name);
    }

    [Fact]
    public void A_second_give_back_is_ignored_and_copies_are_reused()
    {
        using var host = Host();
        var pool = new SceneObject("Pool").AddComponent<GamePool>();
        var copy = pool.Spawn("Spark", new Vector3(1, 2, 3), new Vector3(0, 90, 0))!;
        var spark = copy.GetComponent<Spark>()!;
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(1, spark.Spawns);
        Assert.True(copy.ActiveInHierarchy);

        pool.Despawn(copy.Transform);
        pool.Despawn(copy);
        // One give-back at creation, one now.
        Assert.Equal(2, spark.Despawns);
        // Four other copies are still waiting, so getting this one back shows that the latest
        // return is handed out first.
        Assert.Same(copy, pool.Spawn("Spark"));
    }

    [Fact]
    public void Copies_that_do_not_deactivate_are_parked_far_away_and_stay_active()
    {
        using var host = Host();
        var pool = new SceneObject("Pool").AddComponent<GamePool>();
        var copy = pool.Spawn("Drifter", Vector3.One, Vector3.Zero)!;
        pool.Despawn(copy);
        Assert.True(copy.ActiveInHierarchy);
        // An active copy would still be seen where it was left, so it is moved far out of the
        // field instead.
        Assert.Equal(new Vector3(10000, 10000, 0), copy.Transform.Position);
    }

    [Fact]
    public void Unknown_names_foreign_objects_and_templates_without_copies_yield_nothing()
    {
        // The menu pool gets its own template with no copies, because the two pools differ here:
        // the menu keeps an entry for it, the game pool does not, and both return null from Spawn.
        using var host = Host(() => Templates.Register("MenuSpark", root => root.AddComponent<Spark>(s => s.poolCount = 0), MenuPool.TARGET_DIR));
        var pool = new SceneObject("Pool").AddComponent<GamePool>();
        var menu = new SceneObject("Menu").AddComponent<MenuPool>();

        Assert.Null(pool.Spawn("Nothing"));
        Assert.Null(pool.Spawn("Disabled"));
        Assert.False(pool.ENTRIES.ContainsKey("Disabled"));
        Assert.False(pool.ENTRIES.ContainsKey("Plain"));
        Assert.True(menu.ENTRIES.ContainsKey("MenuSpark"));
        Assert.Null(menu.Spawn("MenuSpark"));
        // An object that came from no pool must be accepted quietly, without an exception.
        pool.Despawn(new SceneObject("Stranger"));
        // Numbers are given to every pooled template in order, skipped ones included.
        Assert.Equal(4, pool.ENTRIES["Puff"].uniqueID);
    }

    [Fact]
    public void The_menu_pool_parks_under_its_own_node_and_hands_out_at_the_root()
    {
        using var host = Host(() => Templates.Register("Badge", root => root.AddComponent<Spark>(), MenuPool.TARGET_DIR));
        var menu = new SceneObject("Menu").AddComponent<MenuPool>();
        var copy = menu.Spawn("Badge")!;
        // A copy in use has no parent, so it does not depend on the menu node; giving it back
        // hangs it under that node again.
        Assert.Null(copy.Transform.Parent);
        Assert.True(copy.ActiveInHierarchy);
        menu.Despawn(copy);
        Assert.Same(menu.Transform, copy.Transform.Parent);
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void A_timed_effect_gives_itself_back_after_its_lifetime()
    {
        using var host = Host();
        var pool = new SceneObject("Pool").AddComponent<GamePool>();
        var puff = pool.Spawn("Puff")!;
        // Steps last 0.1 s and the lifetime is 0.5 s. After five steps the effect sits on the
        // limit and is still active, and after seven, at 0.7 s, it must be gone.
        host.Step(5);
        Assert.True(puff.ActiveSelf);
        host.Step(2);
        Assert.False(puff.ActiveSelf);
        Assert.Same(puff, pool.Spawn("Puff"));
    }

    [Fact]
    public void A_folder_changed_in_one_game_is_back_to_its_default_in_the_next()
    {
        // The inner block disposes the first game before Host starts the second, since the folders
        // are expected to be back at their defaults by then.
        using (TestGame.Start())
        {
            GamePool.TARGET_DIR = "Elsewhere";
            MenuPool.TARGET_DIR = "Elsewhere";
        }

        using var host = Host();
        Assert.Equal(("Pool/Game", "Pool/Menu"), (GamePool.TARGET_DIR, MenuPool.TARGET_DIR));
        // Host registers under the current TARGET_DIR, so a successful Spawn shows that templates
        // and pool agree on the restored folder.
        Assert.NotNull(new SceneObject("Pool").AddComponent<GamePool>().Spawn("Spark"));
    }
}
