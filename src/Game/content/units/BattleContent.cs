using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The battle's content: unit and boss templates, the arrow, the pooled effects, the enemy spawn
/// points and the battle's managers. <see cref="Register"/> once per host, then
/// <see cref="CreateBattle"/> from the main scene's builder.
/// </summary>
public static class BattleContent
{
    public const string UnitsFolder = "Units";
    public const string BossesFolder = "Bosses";

    /// <summary>The field: the player's board on the near half (z &lt; 0), the enemy army on the far half.</summary>
    public static readonly WalkableRect Field = new(-5.5f, -8f, 5.5f, 9f);

    private const int SpawnColumns = 5;
    private const int SpawnRows = 3;

    /// <summary>How many enemies an army can field: one per spawn point.</summary>
    public const int SpawnPointCount = SpawnColumns * SpawnRows;
    private const float SpawnSpacingX = 1.7f;
    private const float SpawnFrontZ = 3f;
    private const float SpawnSpacingZ = 1.6f;

    /// <summary>Registers every battle template with the running host.</summary>
    public static void Register()
    {
        var assets = Assets;
        assets.Arrow = ArrowTemplate.Register(assets.Palette);
        UnitTemplates.Register(assets);
        BossTemplates.Register(assets);
        EffectTemplates.Register();
    }

    /// <summary>The stage of display models the dialogs show (one per player unit kind and level).</summary>
    public static NewUnitRender CreateNewUnitRender(Transform? parent = null) => DisplayModels.CreateStage(parent, Assets.Palette);

    public static PlayerShopPreviewPlatform CreateShopPreview() => ShopPreviewStage.Build(Assets.Palette);

    // One set per host: the templates and the display models share its materials.
    private static BattleAssets Assets => GameHost.Current!.Service(_ => new BattleAssets());

    public static string UnitTemplateName(bool playerSide, UnitType type, int level) => UnitTemplates.TemplateName(playerSide, type, level);

    /// <summary>The battle's managers and the enemy spawn points, under <paramref name="parent"/>; returns their root.</summary>
    public static SceneObject CreateBattle(Transform? parent = null)
    {
        NavigationWorld.Current.SetWalkableArea(Field);
        var root = new SceneObject("Battle", parent);
        new SceneObject("GamePool", root.Transform).AddComponent<GamePool>();
        new SceneObject("MenuPool", root.Transform).AddComponent<MenuPool>();
        new SceneObject("BattleMgr", root.Transform).AddComponent<BattleMgr>(m =>
        {
            foreach (var template in Templates.InFolder(UnitsFolder)) m.TemplateUnits.Add(template.Get<UnitController>()!);
            foreach (var template in Templates.InFolder(BossesFolder)) m.BossTemplateUnits.Add(template.Get<UnitController>()!);
        });
        new SceneObject("BattleManager", root.Transform).AddComponent<BattleManager>();
        new SceneObject("BoosterMgr", root.Transform).AddComponent<BoosterMgr>();
        var points = CreateSpawnPoints(root.Transform);
        var enemies = new SceneObject("EnemyMgr", root.Transform);
        enemies.AddComponent<EnemyGenerator>();
        enemies.AddComponent<EnemyMgr>(m => m.SlotParent = points);
        return root;
    }

    /// <summary>
    /// Five by three points on the far half, the front row first and each row from the middle out,
    /// so a small army stands in front and in the middle.
    /// </summary>
    private static Transform CreateSpawnPoints(Transform parent)
    {
        var points = new SceneObject("EnemySpawnPoints", parent).Transform;
        int[] columnsFromMiddle = { 2, 1, 3, 0, 4 };
        for (var row = 0; row < SpawnRows; row++)
            foreach (var column in columnsFromMiddle)
            {
                var point = new SceneObject($"Spawn{row}_{column}", points).Transform;
                point.Position = new Vector3((column - (SpawnColumns - 1) / 2f) * SpawnSpacingX, 0f, SpawnFrontZ + row * SpawnSpacingZ);
            }

        return points;
    }
}
