using System.Numerics;
using Brimel.Constants;

namespace MergeArena.Game;

/// <summary>
/// The start-up scene's preload stage, behind the loading screen: the constants' shapes in front of
/// the start-up camera (lit, outlined, shadowed) with particles among them, and on a canvas under the
/// loading canvas a line of each font sample, an icon and a filled, rounded, outlined panel.
/// </summary>
public static class PreloadStage
{
    private const float ShapeSpacing = 1.2f;
    private const float ShapeDistance = 8f;

    public static UIShadersReferences Build()
    {
        var models = new SceneObject("PreloadModels");
        var shapes = Const.Meshes.shapes;
        var material = new Material("Preload", GameColors.PlayerBlue);
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var node = new SceneObject(shape.ToString(), models.Transform);
            node.Transform.Position = new Vector3((i - (shapes.Count - 1) / 2f) * ShapeSpacing, 0f, ShapeDistance);
            node.AddComponent<MeshRenderer>(r =>
            {
                r.Shape = shape;
                r.Material = material;
                r.OutlineWidth = 3f;
                r.OutlineColor = GameColors.PanelOutline;
                r.CastsShadow = true;
            });
        }

        var sparks = new SceneObject("Particles", models.Transform);
        sparks.Transform.Position = new Vector3(0f, 0f, ShapeDistance);
        sparks.AddComponent<ParticleSystem>(p => p.EmissionRate = 60f);
        models.SetActive(false);

        var canvas = UiNode.CreateCanvas("PreloadCanvas");
        var samples = Const.Fonts.samples;
        var parts = new List<UiSpec>();
        for (var i = 0; i < samples.Count; i++) parts.Add(Ui.Label("Sample" + i, samples[i], 60).At(0, 200 - i * 100));
        parts.Add(Ui.Icon("Icon", "coin", 120).At(0, -200));
        parts.Add(Ui.Panel("Panel").Size(300, 120).At(0, -400).Then(o =>
        {
            var image = o.GetComponent<Image>()!;
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Radial360;
            image.FillAmount = 0.6f;
        }));
        var ui = Ui.Node("Preload").Fill()[parts.ToArray()].Build(canvas.Transform);
        ui.SetActive(false);

        return canvas.SceneObject.AddComponent<UIShadersReferences>(r =>
        {
            r.shader1 = ui.Transform.Find("Sample0")!.SceneObject.GetComponent<Text>()!;
            r.shader2 = ui.Transform.Find("Icon")!.SceneObject.GetComponent<Image>()!;
            r.stage.Add(models);
            r.stage.Add(ui);
        });
    }
}
