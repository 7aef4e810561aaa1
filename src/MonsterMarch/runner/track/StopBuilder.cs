/*
 * Puts the body, stripes and light under one block object that also carries the hitting box, so a
 * slide moves them as one. The block's origin is at ground level, which is why the body and box
 * are raised by half the height.
 */
using System.Numerics;
using Configuration;
using Core.Level;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>A striped block standing across part of the track, with a warning light on top.</summary>
public static class StopBuilder
{
    public const float Height = 0.4f;
    public const float Depth = 0.28f;

    public static ObstecalTrigger Build(Transform root, HittingObstacleContent content)
    {
        float width = content.Size;
        var block = new GameObject(root.World, "Block", root);
        SceneryPieces.Mesh(block.Transform, "Body", Primitive.Cube, new Vector3(0f, Height / 2f, 0f), new Vector3(width, Height, Depth), TrackPalette.Warning);
        // Counts painted and bare bands together, and the loop paints every second one. Width 1
        // gives 4 bands, with stripes at -0.375 and 0.125.
        int stripes = Math.Max(2, (int)(width / 0.25f));
        for (int i = 0; i < stripes; i += 2)
        {
            float x = -width / 2f + (i + 0.5f) * width / stripes;
            // Half the stripe's thickness in front of the body, so it does not sink into the face.
            var stripe = SceneryPieces.Mesh(block.Transform, "Stripe", Primitive.Cube, new Vector3(x, Height / 2f, -Depth / 2f - 0.005f),
                new Vector3(width / stripes, Height * 1.05f, 0.01f), TrackPalette.Stripe);
            stripe.Transform.LocalRotation = MathUtil.Euler(0f, 0f, 30f);
            stripe.CastShadow = false;
        }
        var light = SceneryPieces.Mesh(block.Transform, "Light", Primitive.Sphere, new Vector3(0f, Height + 0.05f, 0f), new Vector3(0.12f), TrackPalette.Danger);
        light.Emission = 0.8f;
        return HittingObstacleBuilder.Arm(block, TypeObstecal.Stop, new Vector3(width, Height, Depth), new Vector3(0f, Height / 2f, 0f));
    }
}
