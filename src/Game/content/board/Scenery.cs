/*
 * Builds the four background templates and returns them in the order they take turns. Each theme
 * method makes its materials, then gives Theme its colours and a callback that picks a prop from a
 * place's index. Theme registers a template whose build step adds the sky, lays two planes and
 * runs that callback once for each entry of Spots. The index ties it together: it decides the
 * prop, its size and its turn, so nothing here is random.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The background themes: a ground colour, props made of primitives around the field, and a sky.
/// They take turns every two levels (<see cref="ThemeChanger"/>).
/// </summary>
public static class Scenery
{
    public const string Folder = "Backgrounds";

    // Prop places beside and behind the battlefield, where the board camera's view widens.
    private static readonly Vector3[] Spots =
    {
        new(-6.8f, 0f, 1f), new(6.8f, 0f, 2.5f), new(-6.8f, 0f, 4.5f), new(6.8f, 0f, 6f),
        new(-6.8f, 0f, 7.5f), new(6.9f, 0f, 8.8f), new(-7.2f, 0f, 9.8f), new(7.4f, 0f, 11f),
        new(-3.6f, 0f, 10.4f), new(-0.6f, 0f, 11.2f), new(2.6f, 0f, 10.2f), new(4.9f, 0f, 12f),
        new(-5.4f, 0f, 12.4f), new(0.8f, 0f, 13.5f), new(-8.5f, 0f, 5.5f), new(8.6f, 0f, 3.5f),
    };

    /// <summary>
    /// Builds one prop under the given transform. The index is the position in Spots, 0 to 15, so
    /// inserting or reordering places also changes which prop, size and turn the later ones get.
    /// </summary>
    private delegate void PropBuilder(Transform at, int index);

    /// <summary>Registers the four themes and returns their templates in turn order.</summary>
    public static List<Template> RegisterThemes() => new()
    {
        Meadow(),
        Desert(),
        Snow(),
        Autumn(),
    };

    private static Template Meadow()
    {
        // Made once per call and captured by the callback below, so the meadow's props share these
        // materials.
        var trunk = new Material("Trunk", GameColors.MeadowTrunk);
        var leaves = new Material("Leaves", GameColors.MeadowLeaves);
        var bush = new Material("Bush", GameColors.MeadowBush);
        var flowers = new Material("Flowers", GameColors.MeadowFlowers);
        var stone = new Material("Stone", GameColors.MeadowStone);
        return Theme("Meadow", GameColors.MeadowGround, GameColors.Grass, GameColors.SkyTop, GameColors.MeadowAmbient, (at, i) =>
        {
            // The order of the tests matters where both match: place 9 passes i % 3 == 0 and i % 5
            // == 4 and becomes a bush. That leaves rocks at 4 and 14 only, flowers on bushes 0, 6
            // and 12, and trees at the other eight places.
            if (i % 3 == 0) Props.Bush(at, bush, i % 2 == 0 ? flowers : null);
            else if (i % 5 == 4) Props.Rock(at, stone);
            else Props.RoundTree(at, trunk, leaves);
        });
    }

    private static Template Desert()
    {
        var cactus = new Material("Cactus", GameColors.DesertCactus);
        var rock = new Material("Sandstone", GameColors.DesertSandstone);
        var dune = new Material("Dune", GameColors.DesertDune);
        return Theme("Desert", GameColors.DesertGround, GameColors.DesertArena, GameColors.DesertSky, GameColors.DesertAmbient, (at, i) =>
        {
            if (i % 3 == 0) Props.Dune(at, dune);
            else if (i % 3 == 1) Props.Cactus(at, cactus);
            else Props.Rock(at, rock);
        });
    }

    private static Template Snow()
    {
        var trunk = new Material("Trunk", GameColors.SnowTrunk);
        var needles = new Material("Needles", GameColors.SnowNeedles);
        var snow = new Material("Snow", GameColors.SnowDrift);
        var ice = new Material("Ice", GameColors.SnowIce);
        return Theme("Snow", GameColors.SnowGround, GameColors.SnowArena, GameColors.SnowSky, GameColors.SnowAmbient, (at, i) =>
        {
            // Place 7 matches both tests and becomes a mound, so ice rocks stand only at 2 and 12.
            if (i % 4 == 3) Props.SnowMound(at, snow);
            else if (i % 5 == 2) Props.Rock(at, ice);
            else Props.Pine(at, trunk, needles, snow);
        });
    }

    private static Template Autumn()
    {
        var trunk = new Material("Trunk", GameColors.AutumnTrunk);
        var orange = new Material("LeavesOrange", GameColors.AutumnLeavesOrange);
        var red = new Material("LeavesRed", GameColors.AutumnLeavesRed);
        var pumpkin = new Material("Pumpkin", GameColors.AutumnPumpkin);
        var stem = new Material("Stem", GameColors.AutumnStem);
        return Theme("Autumn", GameColors.AutumnGround, GameColors.AutumnArena, GameColors.AutumnSky, GameColors.AutumnAmbient, (at, i) =>
        {
            // Pumpkins take 1, 5, 9 and 13, all odd, so eight trees are orange and only 3, 7, 11
            // and 15 are red.
            if (i % 4 == 1) Props.Pumpkin(at, pumpkin, stem);
            else Props.RoundTree(at, trunk, i % 2 == 0 ? orange : red);
        });
    }

    private static Template Theme(string name, Color ground, Color arena, Color sky, Color ambient, PropBuilder prop)
    {
        var groundMaterial = new Material(name + "Ground", ground);
        var arenaMaterial = new Material(name + "Arena", arena);
        return Templates.Register("BG_" + name, root =>
        {
            root.AddComponent<Sky>(s =>
            {
                s.Color = sky;
                s.Ambient = ambient;
            });
            Props.Part(root.Transform, "Ground", PrimitiveShape.Plane, groundMaterial, new Vector3(0f, 0f, 4f), new Vector3(44f, 1f, 64f));
            // Raised by 0.005 because two planes at the same height would flicker through each
            // other.
            Props.Part(root.Transform, "Arena", PrimitiveShape.Plane, arenaMaterial, new Vector3(0f, 0.005f, 2.5f), new Vector3(13f, 1f, 22f));
            // Place 5 gets scale 0.85 + 1 * 0.12 = 0.97 and a turn of 235 degrees; at place 8 the
            // scale is back to 0.85 and 376 degrees wraps to 16.
            for (var i = 0; i < Spots.Length; i++)
            {
                // A little variety of size and turn per place, the same every time.
                var at = Props.Group(root.Transform, "Prop" + i, Spots[i], 0.85f + i % 4 * 0.12f, i * 47f % 360f);
                prop(at, i);
            }
        }, Folder);
    }
}
