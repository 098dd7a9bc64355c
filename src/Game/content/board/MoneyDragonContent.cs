/*
 * Builds the money dragon from primitive shapes, gives it one tap collider and fills in the flight
 * limits of its FlyingMoneyDragon component. The visible parts hang under a root that carries the
 * layer, the collider and the component, so moving the root moves the whole model. It comes back
 * inactive, and the caller has to activate it.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>The flying money dragon: a gold dragon with a coin on its back and a pointing hand above it, on the "Dragon" layer for taps.</summary>
public static class MoneyDragonContent
{
    public const float FlightHeight = 3.2f;

    public static FlyingMoneyDragon Build()
    {
        var gold = new Material("MoneyDragonGold", GameColors.Money);
        var wing = new Material("MoneyDragonWing", GameColors.PrimaryButton);
        var dark = new Material("MoneyDragonEye", GameColors.PanelOutline);
        var root = new SceneObject("FlyingMoneyDragon") { Layer = Layers.NameToLayer("Dragon") };
        // Starts at z = 6, the far end of the minZ to maxZ range set below.
        root.Transform.Position = new Vector3(0, FlightHeight, 6);
        var body = root.Transform;
        var parts = new List<MeshRenderer>();
        parts.Add(ModelParts.Part(body, "Body", PrimitiveShape.Sphere, gold, Vector3.Zero, new Vector3(1.1f, 0.8f, 1.3f)));
        parts.Add(ModelParts.Part(body, "Head", PrimitiveShape.Sphere, gold, new Vector3(0.75f, 0.35f, 0), new Vector3(0.6f, 0.55f, 0.55f)));
        // Pair receives the parts list as an argument, whereas the result of each Part call is
        // added to it here.
        ModelParts.Pair(body, "Eye", PrimitiveShape.Sphere, dark, new Vector3(1f, 0.45f, 0.18f), new Vector3(0.12f, 0.12f, 0.12f), Vector3.Zero, parts);
        ModelParts.Pair(body, "Wing", PrimitiveShape.Cube, wing, new Vector3(0, 0.35f, 0.75f), new Vector3(0.8f, 0.06f, 0.9f), new Vector3(20, 0, 0), parts);
        parts.Add(ModelParts.Part(body, "Tail", PrimitiveShape.Cone, gold, new Vector3(-0.9f, 0, 0), new Vector3(0.35f, 0.7f, 0.35f), new Vector3(0, 0, 90)));
        parts.Add(ModelParts.Part(body, "Coin", PrimitiveShape.Cylinder, gold, new Vector3(0, 0.6f, 0), new Vector3(0.55f, 0.08f, 0.55f), new Vector3(90, 0, 0)));
        foreach (var part in parts) part.CastsShadow = true;
        // Reaches past the head, whose far edge is near x = 1.05 (0.75 plus half of 0.6). The
        // hand's centre, 1.6 above the body, lies outside this radius.
        root.AddComponent<SphereCollider>(c => c.Radius = 1.2f);

        var hand = ModelParts.Node(body, "Hand", new Vector3(0, 1.6f, 0));
        // Not added to parts, so the shadow loop above doesn't touch the finger.
        ModelParts.Part(hand, "Finger", PrimitiveShape.Capsule, new Material("MoneyDragonHand", Color.White), Vector3.Zero, new Vector3(0.22f, 0.5f, 0.22f), new Vector3(180, 0, 0));

        var dragon = root.AddComponent<FlyingMoneyDragon>(d =>
        {
            // Must name the same layer as the root. NameToLayer gives the root a layer index,
            // while this is the mask form used for filtering.
            d.mask = Layers.GetMask("Dragon");
            d.hand = hand;
            // Across the part of the field the battle camera frames, from just off its left edge.
            d.startX = -4.8f;
            d.endX = 4.8f;
            d.minZ = 1f;
            d.maxZ = 6f;
        });
        root.SetActive(false);
        return dragon;
    }
}
