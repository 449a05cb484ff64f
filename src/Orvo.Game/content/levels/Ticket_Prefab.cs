/*
 * Builds a ticket as an untilted root that holds the component and the trigger, with the leaning
 * card and its star beneath it. The root comes first because the other pieces attach to it, while
 * the placement decides whether an event name and a camera are passed on.
 */
using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A pink ticket with a white star, standing up and leaning back towards the camera; it vanishes in a sparkle when stomped.</summary>
internal sealed class Ticket_Prefab() : Level_Prefab("ticket")
{
    private const float Card_Height = 0.65f;
    private const int Burst_Count = 18;
    /// <summary>
    /// Y also sets the star's radius (0.6 * 0.35 = 0.21) and Z its offset from the card's middle
    /// (0.04), so the star follows a resized card.
    /// </summary>
    private static readonly Vector3 Card_Size = new(0.9f, 0.6f, 0.08f);
    private static readonly string[] Ticket_Keys = ["lane", "camera", "spin", "event"];

    public override IReadOnlyList<string> Keys => Ticket_Keys;

    public override bool Is_Crush_Object => false;

    public override GameObject Build(Transform parent, Level_Placement placement)
    {
        var ticket = Level_Shapes.Child(Name, parent, new Vector3(placement.X, 0f, placement.Z), Vector3.Zero);
        var ticket_object = ticket.AddComponent<Ticket_Object>();
        ticket_object.Send_Analytics_Event = placement.Event.Length > 0;
        ticket_object.Event_Name = placement.Event;
        if (placement.Camera is { } camera)
        {
            ticket_object.Change_Camera = true;
            ticket_object.Level_Camera = camera;
        }

        var trigger = ticket.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // With its centre at 0.6, the volume runs from the ticket's origin up to 1.2, past the
        // card's top at about 0.94.
        trigger.Size = new Vector3(1f, 1.2f, 0.6f);
        trigger.Center = new Vector3(0f, 0.6f, 0f);
        // Lists the card alone; the root, which carries the trigger and is handed to the burst,
        // stays out.
        ticket_object.Hide_Objects = [Build_Card(ticket.Transform)];
        Level_Particles.Add_Burst(ticket.Transform, Level_Palette.Ticket, Card_Height, Burst_Count);
        Add_Spin(ticket, placement.Spin);
        return ticket;
    }

    private static GameObject Build_Card(Transform ticket)
    {
        var card = Level_Shapes.Child("Card", ticket, new Vector3(0f, Card_Height, 0f), new Vector3(25f, 0f, 0f));
        Level_Shapes.Add_Rigid(card, Shape.Box, Level_Palette.Ticket, Card_Size, Vector3.Zero);

        // On the face towards the camera, which looks along +z.
        Star_Shape.Build(card.Transform, new Vector3(0f, 0f, -Card_Size.Z / 2f), Card_Size.Y * 0.35f, Level_Palette.Star);
        return card;
    }
}
