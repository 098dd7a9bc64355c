/*
 * Builds the board's scene objects and wires their components together by direct reference. Build
 * runs the steps in order: input, cameras, sun, slots and effect templates come first, because the
 * managers made afterwards take the board transform and the templates as inputs. The finished
 * components go back to the caller in a BoardParts record. Slot ids follow BoardLayout's
 * numbering, and the slot positions and framed area come from there too.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>What <see cref="BoardContent.Build"/> made, for the scene builder and tests.</summary>
public sealed record BoardParts(
    Camera MainCamera,
    VirtualCamera BoardCamera,
    VirtualCamera BattleCamera,
    UnitMgr Units,
    PurchaseMgr Purchases,
    UpgradeMgr Upgrades,
    DragDrop DragDrop,
    ThemeChanger Themes,
    Controls Controls);

/// <summary>
/// The board's part of the main scene: the main camera with the board and battle views, the sun,
/// the input, 15 slots in a fixed order, the spawn and merge effects, and the board's managers with
/// their prices, upgrade list and background themes. One call from the main scene's builder.
/// </summary>
public static class BoardContent
{
    /// <summary>
    /// The battle view starts at CameraSwitcher.BoardPriority instead, so changing this number
    /// alters how the two views rank against each other.
    /// </summary>
    public const int BoardCameraPriority = 10;

    /// <summary>
    /// Slightly wider than the 1.4 tile but below the 1.6 slot spacing, so neighbouring colliders
    /// keep a 0.1 gap and a point on the board falls in one slot at most.
    /// </summary>
    private static readonly Vector3 SlotColliderSize = new(1.5f, 0.2f, 1.5f);

    /// <summary>Builds everything into the scene being built.</summary>
    public static BoardParts Build()
    {
        var controls = new SceneObject("Controls").AddComponent<Controls>();
        var (mainCamera, boardCamera, battleCamera) = BuildCameras();
        BuildSun();
        var board = BuildSlots();
        var spawnParticle = BoardEffects.RegisterSpawn();
        var mergeParticle = BoardEffects.RegisterMerge();
        BoardEffects.RegisterTouchHand(); // placed by whoever wants a visible touch point (videos, phone emulation)
        // UnitMgr lives on the same object that parents the slots, so SlotParent is its own
        // transform.
        var units = board.AddComponent<UnitMgr>(m =>
        {
            m.SlotParent = board.Transform;
            m.SpawnParticle = spawnParticle;
        });
        var managers = new SceneObject("BoardManagers");
        var purchases = managers.AddComponent<PurchaseMgr>(p =>
        {
            p.MeleeCostCurve = PriceCurves.MeleeCost();
            p.RangedCostCurve = PriceCurves.RangedCost();
        });
        var upgrades = managers.AddComponent<UpgradeMgr>(u => u.Upgrades = UpgradeList.Build());
        var dragDrop = managers.AddComponent<DragDrop>(d => d.MergePS = mergeParticle);
        var themes = new SceneObject("Background").AddComponent<ThemeChanger>(t => t.BGs = Scenery.RegisterThemes());
        return new BoardParts(mainCamera, boardCamera, battleCamera, units, purchases, upgrades, dragDrop, themes, controls);
    }

    /// <summary>
    /// The main camera and both virtual views begin at the same pose; BoardFraming and
    /// BattleFraming each receive the view they are to frame.
    /// </summary>
    private static (Camera, VirtualCamera, VirtualCamera) BuildCameras()
    {
        var main = new SceneObject("MainCamera") { Tag = Camera.MainCameraTag };
        Place(main.Transform, BoardLayout.CameraStartPosition, BoardLayout.CameraStartTarget);
        var camera = main.AddComponent<Camera>(c => c.FieldOfView = BoardFraming.FieldOfView);
        // Measures the view once it wakes, after the camera it measures.
        main.AddComponent<ScreenUtils>();
        main.AddComponent<CameraBrain>(b => b.BlendTime = 0.5f);

        var boardView = new SceneObject("BoardCamera");
        Place(boardView.Transform, BoardLayout.CameraStartPosition, BoardLayout.CameraStartTarget);
        var boardCamera = boardView.AddComponent<VirtualCamera>(c =>
        {
            c.Priority = BoardCameraPriority;
            c.FieldOfView = BoardFraming.FieldOfView;
        });
        // The tiles' box runs from slot 10's outer corner (-3.9, -5.9) to slot 4's (3.9, -1.3) in
        // x and z.
        boardView.AddComponent<BoardFraming>(f =>
        {
            f.View = boardCamera;
            f.Tiles = BoardLayout.Tiles();
        });

        var battleView = new SceneObject("BattleCamera");
        Place(battleView.Transform, BoardLayout.CameraStartPosition, BoardLayout.CameraStartTarget);
        var battleCamera = battleView.AddComponent<VirtualCamera>(c =>
        {
            c.Priority = CameraSwitcher.BoardPriority;
            c.FieldOfView = BattleFraming.FieldOfView;
        });
        battleView.AddComponent<CameraSwitcher>(s => s.BattleCamera = battleCamera);
        battleView.AddComponent<BattleFraming>(f => f.View = battleCamera);
        return (camera, boardCamera, battleCamera);
    }

    private static void BuildSun()
    {
        var sun = new SceneObject("Sun");
        // The vector is a direction, not a place: mostly downwards, leaning towards -x and towards
        // the enemy half at +z.
        sun.Transform.Rotation = MathX.LookRotation(new Vector3(-0.35f, -1f, 0.55f));
        sun.AddComponent<DirectionalLight>(l => l.Intensity = 0.75f);
    }

    /// <summary>Slots 0 to 14: the front row first, each row left to right.</summary>
    private static SceneObject BuildSlots()
    {
        // Created once outside the loop and handed to each slot, so the slots don't get materials
        // of their own.
        var tile = new Material("SlotTile", GameColors.SlotTile);
        var highlight = new Material("SlotHighlight", GameColors.SlotHighlight);
        var board = new SceneObject("Board");
        for (var id = 0; id < BoardLayout.Columns * BoardLayout.Rows; id++)
        {
            var node = new SceneObject("Slot" + id, board.Transform) { Layer = Layers.NameToLayer("Slot") };
            // For id 7 the column is 2 and the row is 1, giving (0, 0, -3.6), the centre of the
            // middle row.
            node.Transform.Position = BoardLayout.SlotPosition(id);
            var marker = Props.Part(node.Transform, "Tile", PrimitiveShape.Cube, tile, new Vector3(0f, 0.03f, 0f), new Vector3(BoardLayout.TileHalf * 2f, 0.06f, BoardLayout.TileHalf * 2f));
            // Wider than the tile (1.56 against 1.4) but with a lower top (0.04 against 0.06), so
            // when switched on it shows as a 0.08 rim around the tile instead of covering it.
            var glow = Props.Part(node.Transform, "Highlight", PrimitiveShape.Cube, highlight, new Vector3(0f, 0.02f, 0f), new Vector3(1.56f, 0.04f, 1.56f));
            glow.SetActive(false);
            var holder = new SceneObject("UnitHolder", node.Transform);
            node.AddComponent<BoxCollider>(c =>
            {
                c.Size = SlotColliderSize;
                // Lifted by half its height so the box rests on the ground and reaches up to 0.2.
                c.Center = new Vector3(0f, SlotColliderSize.Y * 0.5f, 0f);
            });
            // A for loop has a single variable shared by its closures. The copy keeps this slot's
            // own number even if the lambda runs after the loop has moved on.
            var slotId = id;
            node.AddComponent<Slot>(s =>
            {
                s.ID = slotId;
                s.UnitHolder = holder.Transform;
                s.Highlight = glow;
                s._renderer = marker.GetComponent<MeshRenderer>();
            });
        }

        return board;
    }

    /// <summary>
    /// Position and target must differ, since their difference is the viewing direction. The start
    /// values give (0, -11.5, 8), about 55 degrees downwards.
    /// </summary>
    private static void Place(Transform node, Vector3 position, Vector3 target)
    {
        node.Position = position;
        node.Rotation = MathX.LookRotation(target - position);
    }
}
