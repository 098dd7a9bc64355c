using System.Numerics;

namespace MergeArena.Game;

/// <summary>The models dialogs show: every player unit, standing in its "Shop Idle" pose, with no battle parts.</summary>
internal static class DisplayModels
{
    /// <summary>Below the ground and behind both cameras.</summary>
    public static readonly Vector3 StagePosition = new(0f, -60f, -200f);

    public static NewUnitRender CreateStage(Transform? parent, UnitPalette palette)
    {
        // Out of every view: the dialogs show portraits, so a model shown here must not stand on the field.
        var stage = new SceneObject("NewUnitRender", parent);
        stage.Transform.Position = StagePosition;
        var melee = new List<SceneObject>(UnitPalette.Levels);
        var ranged = new List<SceneObject>(UnitPalette.Levels);
        for (var level = 0; level < UnitPalette.Levels; level++)
        {
            melee.Add(Model(stage.Transform, UnitType.Melee, level, palette));
            ranged.Add(Model(stage.Transform, UnitType.Ranged, level, palette));
        }

        return stage.AddComponent<NewUnitRender>(r =>
        {
            r.meleeUnits.AddRange(melee);
            r.rangedUnits.AddRange(ranged);
        });
    }

    private static SceneObject Model(Transform stage, UnitType type, int level, UnitPalette palette)
    {
        var root = new SceneObject(UnitNames.Sprite(type, level), stage);
        root.Transform.LocalScale = new Vector3(UnitPalette.Size(level));
        var model = type == UnitType.Melee
            ? DragonModel.Build(root.Transform, playerSide: true, level, palette)
            : ArcherModel.Build(root.Transform, playerSide: true, level, palette);
        HelmetModels.AddSkin(root, model.Head, model.HeadRadius);
        model.Poser.Follow(root.AddComponent<Animator>(a => a.Controller = type == UnitType.Melee ? UnitAnimations.DragonStandard : UnitAnimations.Archer));
        root.AddComponent<ShopIdlePose>();
        root.SetActive(false);
        return root;
    }
}
