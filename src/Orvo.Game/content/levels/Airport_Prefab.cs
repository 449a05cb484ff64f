/*
 * Builds one airport spot of a level: a root on the ground at the placement's X and Z that carries
 * the stomp trigger, with the runway and plane as its scenery. Build makes the root first, because
 * the runway boxes are added straight to it and the plane hangs below it as a child. All positions
 * after that are relative to the root.
 */
using System.Numerics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A small aeroplane over a strip of runway, its propeller turning; stepping on the runway opens the bonus levels.</summary>
internal sealed class Airport_Prefab() : Level_Prefab("airport")
{
    private const float Runway_Height = 0.06f;
    private const float Flight_Height = 0.6f;
    private const float Propeller_Speed = 900f;
    private const float Plane_Scale = 1.3f;
    private static readonly string[] Airport_Keys = ["lane"];

    public override IReadOnlyList<string> Keys => Airport_Keys;

    public override bool Is_Crush_Object => false;

    public override GameObject Build(Transform parent, Level_Placement placement)
    {
        var airport = Level_Shapes.Child(Name, parent, new Vector3(placement.X, 0f, placement.Z), Vector3.Zero);
        airport.AddComponent<Stomp_Airport_Trigger>().Sound_FX = "Airplane_02";
        Stompable_Spot.Add_Trigger(airport);
        Build_Runway(airport);
        Build_Plane(airport.Transform);
        return airport;
    }

    private static void Build_Runway(GameObject airport)
    {
        // Raising the box by half its height rests its underside on the ground and puts its top at
        // Runway_Height.
        Level_Shapes.Add_Rigid(airport, Shape.Box, Level_Palette.Runway, new Vector3(0.9f, Runway_Height, 1.3f), new Vector3(0f, Runway_Height / 2f, 0f));
        foreach (var z in (ReadOnlySpan<float>)[-0.4f, 0f, 0.4f])
        {
            // Centred on the runway's top face, so half of the 0.01 thickness stands above it;
            // flush faces would flicker against each other.
            Level_Shapes.Add_Rigid(airport, Shape.Box, Level_Palette.Cream, new Vector3(0.08f, 0.01f, 0.22f), new Vector3(0f, Runway_Height, z));
        }
    }

    /// <summary>Nose towards the camera, which looks along +z, so the propeller turns in full view.</summary>
    private static void Build_Plane(Transform airport)
    {
        var plane = Level_Shapes.Child("Plane", airport, new Vector3(0f, Flight_Height, 0f), new Vector3(-8f, 0f, 0f));
        // The scale works about the plane's own origin, so the parts grow (the 1.3 wing spans
        // 1.69) while the flight height stays 0.6.
        plane.Transform.LocalScale = new Vector3(Plane_Scale);
        // A child of its own lays the upright capsule along z without turning the wings and tail.
        var fuselage = Level_Shapes.Child("Fuselage", plane.Transform, Vector3.Zero, new Vector3(90f, 0f, 0f));
        Level_Shapes.Add_Rigid(fuselage, Shape.Capsule, Level_Palette.Plane, new Vector3(0.28f, 1f, 0.28f), Vector3.Zero);
        Level_Shapes.Add_Rigid(plane, Shape.Box, Level_Palette.Candy_Teal, new Vector3(1.3f, 0.05f, 0.3f), new Vector3(0f, 0f, -0.05f));
        Level_Shapes.Add_Rigid(plane, Shape.Box, Level_Palette.Candy_Teal, new Vector3(0.5f, 0.04f, 0.14f), new Vector3(0f, 0.03f, 0.42f));
        Level_Shapes.Add_Rigid(plane, Shape.Box, Level_Palette.Candy_Teal, new Vector3(0.04f, 0.26f, 0.18f), new Vector3(0f, 0.15f, 0.42f));
        Level_Shapes.Add_Rigid(plane, Shape.Sphere, Level_Palette.Window, new Vector3(0.16f, 0.1f, 0.2f), new Vector3(0f, 0.12f, -0.2f));

        // A separate pivot just ahead of the nose, which ends at z -0.5, lets blade and hub turn
        // without the plane.
        var propeller = Level_Shapes.Child("Propeller", plane.Transform, new Vector3(0f, 0f, -0.53f), Vector3.Zero);
        propeller.AddComponent<Rotate_Object>().Speed = Propeller_Speed;
        Level_Shapes.Add_Rigid(propeller, Shape.Box, Level_Palette.Bark, new Vector3(0.62f, 0.07f, 0.03f), Vector3.Zero);
        Level_Shapes.Add_Rigid(propeller, Shape.Sphere, Level_Palette.Candy_Red, new Vector3(0.1f, 0.1f, 0.1f), Vector3.Zero);
    }
}
