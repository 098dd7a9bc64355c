/*
 * Pins down how the game's single instances are registered, replaced and removed. ProbeMgr stands
 * for managers that live on scene objects: the first to wake becomes Instance, and later copies
 * destroy their own object. ProbeAsset stands for assets that are looked up among the loaded ones
 * when Instance is read. The last test covers DDOL and DestroyOnLoad, the two components that
 * decide whether an object outlives a load or its first frame.
 */
namespace MergeArena.Game.Tests.core;

public sealed class SingletonTests
{
    private sealed class ProbeMgr : SceneSingleton<ProbeMgr>
    {
        /// <summary>
        /// Counts the wake-ups that got past the duplicate check: 1 for a registered instance, 0
        /// for a rejected copy.
        /// </summary>
        public int Woken;

        protected override void Awake()
        {
            base.Awake();
            // The base Awake destroys a duplicate but still returns here, so an override has to
            // stop by itself before doing its own work.
            if (IsDestroyed) return;
            Woken++;
        }
    }

    private sealed class ProbeAsset : AssetSingleton<ProbeAsset>;

    [Fact]
    public void A_second_copy_destroys_its_own_object_and_the_first_stays_registered()
    {
        using var game = TestGame.Start();
        var first = new SceneObject("first").AddComponent<ProbeMgr>();
        var secondObject = new SceneObject("second");
        var second = secondObject.AddComponent<ProbeMgr>();

        Assert.Same(first, ProbeMgr.Instance);
        Assert.False(secondObject.IsAlive());
        Assert.Equal(0, second.Woken);
        // The copy reads as dead at once, but it is only checked to be gone from the scene's root
        // objects after a step.
        game.Step();
        Assert.DoesNotContain(secondObject, SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public void A_destroyed_instance_reads_as_none_and_a_later_copy_registers()
    {
        using var game = TestGame.Start();
        var first = new SceneObject("first").AddComponent<ProbeMgr>();
        first.SceneObject.Destroy();
        // No step is needed: Instance reads as null as soon as its object is destroyed, which
        // leaves the place free for a later copy.
        Assert.Null(ProbeMgr.Instance);

        var later = new SceneObject("later").AddComponent<ProbeMgr>();
        Assert.Same(later, ProbeMgr.Instance);
        Assert.Equal(1, later.Woken);
    }

    [Fact]
    public void A_copy_in_a_later_loaded_scene_removes_itself()
    {
        using var game = TestGame.Start();
        game.Host.Scenes.Define("Next", _ => new SceneObject("copy").AddComponent<ProbeMgr>());
        var kept = new SceneObject("kept");
        var first = kept.AddComponent<ProbeMgr>();
        // The first instance must outlive the load, or the copy in "Next" would find no rival and
        // register itself.
        SceneObject.DontDestroyOnLoad(kept);

        SceneManager.LoadScene("Next");
        game.Step();

        Assert.Same(first, ProbeMgr.Instance);
        // The copy was the only object "Next" created, and the kept object is not among the active
        // scene's roots, so nothing may be left.
        Assert.Empty(SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public void An_asset_singleton_finds_the_first_loaded_asset_and_searches_again_while_there_is_none()
    {
        using var game = TestGame.Start();
        // This read finds nothing, and that result must not stick: the asset loaded next has to be
        // found by a later read.
        Assert.Null(ProbeAsset.Instance);

        var first = new ProbeAsset();
        LoadedAssets.Load(first);
        LoadedAssets.Load(new ProbeAsset());
        Assert.Same(first, ProbeAsset.Instance);

        // Two assets were loaded, so with the first one gone the next read has to move on to the
        // second instead of returning the unloaded one or null.
        LoadedAssets.Unload(first);
        Assert.NotSame(first, ProbeAsset.Instance);
        Assert.NotNull(ProbeAsset.Instance);
    }

    [Fact]
    public void Ddol_keeps_its_object_across_a_load_and_destroy_on_load_removes_its_object_on_the_first_frame()
    {
        using var game = TestGame.Start();
        game.Host.Scenes.Define("Next", _ => { });
        var kept = new SceneObject("kept");
        kept.AddComponent<DDOL>();
        var scaffold = new SceneObject("scaffold");
        scaffold.AddComponent<DestroyOnLoad>();
        Assert.True(scaffold.IsAlive());

        game.Step();
        Assert.False(scaffold.IsAlive());

        SceneManager.LoadScene("Next");
        Assert.True(kept.IsAlive());
    }
}
