/*
 * Builds the shop's preview scene in one call: a platform, a turntable carrying a player-side
 * archer with animator and helmet, and a camera. Only the archer hangs under the turntable, so the
 * node with the rotator leaves the platform and camera out. The returned component receives the
 * animator, camera object and helmet skin created here.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The skin shop's preview stage: an archer on a round platform, turning slowly, with its own camera.
/// It stands far from the board, so neither camera sees the other's scene.
/// </summary>
internal static class ShopPreviewStage
{
    public static readonly Vector3 Place = new(500f, 0f, 0f);
    public const int ModelLevel = 2;

    public static PlayerShopPreviewPlatform Build(UnitPalette palette)
    {
        var stage = new SceneObject("PlayerShopPreviewPlatform");
        stage.Transform.Position = Place;
        ModelParts.Part(stage.Transform, "Platform", PrimitiveShape.Cylinder, new Material("PreviewPlatform", GameColors.PlayerDeep),
            new Vector3(0f, -0.06f, 0f), new Vector3(1.7f, 0.12f, 1.7f));

        var turntable = ModelParts.Node(stage.Transform, "Turntable", Vector3.Zero);
        turntable.SceneObject.AddComponent<PlayerShopRotator>();
        var unit = new SceneObject("PreviewUnit", turntable);
        unit.Transform.LocalScale = new Vector3(UnitPalette.Size(ModelLevel));
        var model = ArcherModel.Build(unit.Transform, playerSide: true, ModelLevel, palette);
        var helmet = HelmetModels.AddSkin(unit, model.Head, model.HeadRadius);
        var animator = unit.AddComponent<Animator>(a => a.Controller = UnitAnimations.Archer);
        model.Poser.Follow(animator);

        var cam = new SceneObject("PreviewCamera", stage.Transform);
        cam.Transform.LocalPosition = new Vector3(0f, 1.1f, 3.4f);
        // The look-at target is a world point, hence the added Place, while LocalPosition above is
        // relative to the stage. The camera ends at (500, 1.1, 3.4), about 3.4 units from its
        // target, between the clip distances 0.5 and 12.
        cam.Transform.LookAt(Place + new Vector3(0f, 0.62f, 0f));
        cam.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 32f;
            c.NearClip = 0.5f;
            c.FarClip = 12f;
        });
        // The camera is handed over inactive, so it draws nothing until its object is activated.
        cam.SetActive(false);

        stage.AddComponent<ScreenCaptureSkinPreview>();
        return stage.AddComponent<PlayerShopPreviewPlatform>(p =>
        {
            p.animator = animator;
            p.cam = cam;
            p.helmetSkin = helmet;
        });
    }
}
