/*
 * Proves that costly first uses happen during loading, by counting how often a dialog template is
 * built and by listing the renderers, texts and particle systems present a few frames into
 * start-up. One test runs the main scene through MainSceneFixture; the other drives GameScenes
 * frame by frame, since the moment of the warm-up matters there.
 */
using Brimel.Constants;
using MergeArena.Game.Tests.LevelCycle;

namespace MergeArena.Game.Tests.core;

/// <summary>What the scenes make ready before a player's first look at them.</summary>
public sealed class PreloadTests
{
    private sealed class CountedDialog : BaseDialog
    {
        public override DialogAnimationType GetAnimationType() => DialogAnimationType.INSTANT_AND_SCALE;
    }

    [Fact]
    public void The_dialog_templates_are_built_with_the_main_scene_so_the_first_dialog_builds_only_itself()
    {
        var builds = 0;
        // The template has to be in the dialog list before the scene starts, because start-up is
        // what builds the listed templates. Each run of the builder adds one to the count.
        using var scene = MainSceneFixture.Start(before: () => Const.Dialogs.dialogs.Add(
            UiNode.RegisterTemplate("CountedDialog", root =>
            {
                builds++;
                root.AddComponent<CountedDialog>();
            })));
        Assert.Equal(1, builds);

        DialogMgr.Instance!.Create<CountedDialog>();
        // One build came from start-up and one from Create, so opening a dialog runs its own
        // builder once more.
        Assert.Equal(2, builds);
    }

    [Fact]
    public void Start_up_draws_one_of_each_shape_and_font_behind_the_loading_screen_from_its_second_frame()
    {
        using var game = TestGame.Start(loadContent: false);
        GameScenes.Start(game.Host);
        game.Step();
        // The first frame must stay free of the warm-up's meshes; they may appear from the second
        // on.
        Assert.Empty(SceneManager.FindObjectsOfType<MeshRenderer>());

        game.Step();
        // Only outlined renderers that cast shadows count, so a plain mesh of the same shape does
        // not pass for a warmed one.
        var shapes = SceneManager.FindObjectsOfType<MeshRenderer>()
            .Where(r => r.OutlineWidth > 0f && r.CastsShadow).Select(r => r.Shape).ToHashSet();
        Assert.Equal(Const.Meshes.shapes.ToHashSet(), shapes);
        // Comparing with the whole enum makes the test fail when a shape is added to
        // PrimitiveShape but not to Const.Meshes.shapes.
        Assert.Equal(Enum.GetValues<PrimitiveShape>().ToHashSet(), shapes);
        var texts = SceneManager.FindObjectsOfType<Text>().Select(t => t.Value).ToHashSet();
        // A superset is enough, because other texts may be on screen beside the font samples.
        Assert.Superset(Const.Fonts.samples.ToHashSet(), texts);
        Assert.NotEmpty(SceneManager.FindObjectsOfType<ParticleSystem>());

        // Nothing of it shows: the opaque loading screen is drawn over the whole stage.
        var stage = SceneManager.FindObjectOfType<UIShadersReferences>()!;
        var loading = SceneManager.FindObjectOfType<LoadingCanvas>()!.GetComponent<Canvas>()!;
        Assert.True(stage.GetComponent<Canvas>()!.SortOrder < loading.SortOrder);
    }
}
