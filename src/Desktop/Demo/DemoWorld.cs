/*
 * Fills the scene with one fixed demo field through a single call to Build, which sets up cameras
 * and light, lays the ground, then places units, sparks and trees. World x runs across the board
 * and z runs away from the camera, with the player's rows around z = 0 and the enemies from about
 * z = 7. SlotPosition is the one source of board coordinates, shared by the slot tiles and the
 * units standing on them. Nothing is returned: the objects are created for their effect on the
 * scene.
 */
using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Desktop;

/// <summary>The field: grass, the 5 x 3 board near the camera, the enemy army on the far half, the light and the board camera.</summary>
internal static class DemoWorld
{
    /// <summary>
    /// Build picks colours by index, separately from the level it passes: PlayerRamp[2] serves both
    /// a level 5 archer and a level 4 dragon. A new entry changes nothing until a call names it.
    /// </summary>
    private static readonly Color[] PlayerRamp = [Color.FromHex("#7CCBFF"), Color.FromHex("#3A93E8"), Color.FromHex("#22C7C0"), Color.FromHex("#7A5CF0")];
    private static readonly Color[] EnemyRamp = [Color.FromHex("#FF8A5B"), Color.FromHex("#FF5A5F"), Color.FromHex("#E0453A")];

    public static void Build()
    {
        // This node carries the tag and the background colour but is given no position; the
        // viewpoint is set on the Board Camera node below.
        var cameraNode = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraNode.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 50f;
            c.BackgroundColor = Color.FromHex("#8FD3FF");
        });
        cameraNode.AddComponent<CameraBrain>();

        var board = new SceneObject("Board Camera");
        board.Transform.Position = new Vector3(0, 18.5f, -10.5f);
        // LookAt works from the current position, so the position must be set first. The aim drops
        // 18.5 over 12.9 forward, about 55 degrees below the horizon.
        board.Transform.LookAt(new Vector3(0, 0, 2.4f));
        board.AddComponent<VirtualCamera>(v => v.FieldOfView = 50f);

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = MathX.Euler(55, -35, 0);
        sun.AddComponent<DirectionalLight>(l =>
        {
            l.Color = Color.FromHex("#FFF6E8");
            l.Intensity = 0.62f;
        });
        // Ambient light is a static setting, not part of a node, so it applies beyond the objects
        // built here.
        RenderSettings.AmbientColor = new Color(0.42f, 0.46f, 0.54f);

        // The ground layers are stacked at heights 0, 0.005 and 0.01. At equal heights the
        // overlapping planes would flicker against each other.
        Flat("Grass", new Vector3(0, 0, 4), new Vector3(16, 1, 30), Color.FromHex("#7BC86C"));
        Flat("Enemy Ground", new Vector3(0, 0.005f, 8.5f), new Vector3(11, 1, 8), Color.FromHex("#6DB85E"));
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 5; col++)
            Flat($"Slot {row * 5 + col}", SlotPosition(row, col) + new Vector3(0, 0.01f, 0), new Vector3(1.75f, 1, 1.75f), Color.FromHex("#BFE3A8"));

        DemoUnits.Dragon(SlotPosition(0, 1), PlayerRamp[0], 0);
        DemoUnits.Dragon(SlotPosition(0, 2), PlayerRamp[1], 3);
        DemoUnits.Archer(SlotPosition(1, 0), PlayerRamp[0], 0);
        DemoUnits.Archer(SlotPosition(1, 3), PlayerRamp[2], 5);
        DemoUnits.Dragon(SlotPosition(2, 4), PlayerRamp[3], 7);
        // The sparks are a separate node, not a child of the dragon, so both calls must name the
        // same slot to stay together.
        Sparkles(SlotPosition(2, 4) + new Vector3(0, 2.3f, 0));
        DemoUnits.Dragon(SlotPosition(1, 1), PlayerRamp[2], 4);

        // Enemies stand at free coordinates instead of slots, with z from 7.2 to 10.6.
        DemoUnits.Dragon(new Vector3(-2.4f, 0, 7.2f), EnemyRamp[0], 1);
        DemoUnits.Dragon(new Vector3(0.2f, 0, 8.4f), EnemyRamp[1], 3);
        DemoUnits.Archer(new Vector3(2.6f, 0, 7.4f), EnemyRamp[2], 2);
        DemoUnits.Archer(new Vector3(-0.9f, 0, 10.2f), EnemyRamp[0], 1);
        DemoUnits.Dragon(new Vector3(2.2f, 0, 10.6f), EnemyRamp[2], 5);

        for (var i = 0; i < 6; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Even i goes left and odd i right, each 2.6 further away: i = 0 gives (-6.3, 0, -1),
            // i = 1 gives (6.7, 0, 1.6) and i = 5 gives (7.1, 0, 12).
            Tree(new Vector3(side * (6.3f + i % 3 * 0.4f), 0, -1f + i * 2.6f));
        }
    }

    /// <summary>
    /// Column 2 is centred on x = 0 and row 0 is nearest the camera: (0, 0) gives (-4.1, 0, -2.6)
    /// and (2, 4) gives (4.1, 0, 1.5). Arguments are not range-checked, so a row of 3 yields a
    /// point beyond the board.
    /// </summary>
    public static Vector3 SlotPosition(int row, int col) => new((col - 2) * 2.05f, 0, -2.6f + row * 2.05f);

    // The top unit glitters: gold sparks rising and fading, the particles at work.
    private static void Sparkles(Vector3 at)
    {
        var node = new SceneObject("Sparkles");
        node.Transform.Position = at;
        node.AddComponent<ParticleSystem>(p =>
        {
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.8f;
            p.StartSpeed = new FloatRange(0.4f, 1.2f);
            p.StartLifetime = new FloatRange(0.6f, 1.3f);
            p.StartSize = new FloatRange(0.3f, 0.55f);
            p.StartColor = Color.FromHex("#FFE066");
            p.ColorOverLifeEnd = Color.White.WithAlpha(0f);
            p.SizeOverLifeEnd = 0.3f;
            p.GravityModifier = -0.15f;
            p.EmissionRate = 22f;
            p.SimulationSpace = ParticleSimulationSpace.World;
        });
    }

    private static void Flat(string name, Vector3 at, Vector3 scale, Color color)
    {
        var node = new SceneObject(name);
        node.Transform.Position = at;
        node.Transform.LocalScale = scale;
        node.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Plane;
            r.Material = new Material(name, color);
        });
    }

    private static void Tree(Vector3 at)
    {
        var tree = new SceneObject("Tree");
        tree.Transform.Position = at;
        Piece(tree, PrimitiveShape.Cylinder, Color.FromHex("#A8652E"), new Vector3(0, 0.4f, 0), new Vector3(0.35f, 0.8f, 0.35f), shadow: false);
        Piece(tree, PrimitiveShape.Sphere, Color.FromHex("#4CAF50"), new Vector3(0, 1.3f, 0), new Vector3(1.5f, 1.4f, 1.5f), shadow: true);
        Piece(tree, PrimitiveShape.Sphere, Color.FromHex("#66C466"), new Vector3(0.25f, 1.7f, -0.1f), new Vector3(0.9f), shadow: false);
    }

    /// <summary>
    /// Offsets are relative to the tree's foot, so Tree needs only one world position.
    /// </summary>
    private static void Piece(SceneObject parent, PrimitiveShape shape, Color color, Vector3 at, Vector3 scale, bool shadow)
    {
        var node = new SceneObject(shape.ToString(), parent.Transform);
        node.Transform.LocalPosition = at;
        node.Transform.LocalScale = scale;
        node.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Material = new Material(shape.ToString(), color);
            r.CastsShadow = shadow;
        });
    }
}
