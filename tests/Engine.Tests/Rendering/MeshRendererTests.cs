/*
 * Checks the list of visible renderers that a drawing backend reads, and the colour each renderer
 * shows. A renderer joins the list when it is enabled on an active object and leaves it when
 * either ends. The tests keep hold of one list and read it again after each change, so they also
 * rely on it being live.
 */
namespace MergeArena.Engine.Tests.Rendering;

public sealed class MeshRendererTests
{
    [Fact]
    public void Renderers_are_listed_while_they_can_be_seen_and_a_flash_tints_one_without_touching_the_shared_material()
    {
        using var host = TestHost.Start();
        var skin = new Material("Skin", Color.Red);
        var a = new SceneObject("A").AddComponent<MeshRenderer>(r => r.Material = skin);
        var b = new SceneObject("B").AddComponent<MeshRenderer>(r => r.Material = skin);
        var renderers = RenderWorld.Current.Renderers;
        Assert.Equal(2, renderers.Count);

        a.SetColorOverride(Color.White);
        Assert.Equal(Color.White, a.EffectiveColor);
        Assert.Equal(Color.Red, b.EffectiveColor);
        // The shared material changes while the override hides it. Clearing the override must then
        // show the current green, not the red from before.
        skin.Color = Color.Green;
        a.ClearColorOverride();
        Assert.Equal(Color.Green, a.EffectiveColor);

        // Two ways to leave the list, through the object and through the component, and both take
        // effect without a step.
        a.SceneObject.SetActive(false);
        b.Enabled = false;
        Assert.Equal(0, renderers.Count);

        a.SceneObject.SetActive(true);
        a.SceneObject.Destroy();
        host.Step();
        Assert.Equal(0, renderers.Count);
    }

    /// <summary>
    /// Each round takes b out and puts it back, then does the same with a, so c ends up first,
    /// followed by b and a. The 2000 departures must not pile up as empty slots: at most six may be
    /// kept for three renderers.
    /// </summary>
    [Fact]
    public void Renderers_switched_off_and_on_with_no_backend_reading_the_list_keep_it_small_and_in_enabling_order()
    {
        using var host = TestHost.Start();
        var a = new SceneObject("A").AddComponent<MeshRenderer>();
        var b = new SceneObject("B").AddComponent<MeshRenderer>();
        var c = new SceneObject("C").AddComponent<MeshRenderer>();
        var renderers = RenderWorld.Current.Renderers;
        for (var i = 0; i < 1000; i++)
        {
            b.SceneObject.SetActive(false);
            b.SceneObject.SetActive(true);
            a.Enabled = false;
            a.Enabled = true;
        }

        Assert.True(renderers.Slots <= 6, $"{renderers.Slots} slots kept for 3 renderers");
        Assert.Equal(new[] { c, b, a }, Enumerable.Range(0, renderers.Count).Select(i => renderers[i]));
    }

    [Fact]
    public void Renderers_parked_as_they_are_made_like_a_pools_copies_are_switched_on_together_without_growing_the_list()
    {
        using var host = TestHost.Start();
        var copies = new MeshRenderer[100];
        for (var i = 0; i < copies.Length; i++)
        {
            copies[i] = new SceneObject($"Copy {i}").AddComponent<MeshRenderer>();
            copies[i].SceneObject.SetActive(false);
        }

        // Only the switching on is measured, so the list must already have room for 100 although
        // its members were parked one by one. Anything that allocates on this thread between the
        // two readings would fail the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var copy in copies) copy.SceneObject.SetActive(true);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(copies.Length, RenderWorld.Current.Renderers.Count);
    }
}
