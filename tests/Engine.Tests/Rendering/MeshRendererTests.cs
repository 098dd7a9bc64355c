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
        skin.Color = Color.Green;
        a.ClearColorOverride();
        Assert.Equal(Color.Green, a.EffectiveColor);

        a.SceneObject.SetActive(false);
        b.Enabled = false;
        Assert.Equal(0, renderers.Count);

        a.SceneObject.SetActive(true);
        a.SceneObject.Destroy();
        host.Step();
        Assert.Equal(0, renderers.Count);
    }
}
