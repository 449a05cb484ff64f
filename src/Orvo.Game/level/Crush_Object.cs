using Orvo.Engine.Animation;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// An object on the track that flattens when a foot enters it and pays its coins; one marked failing
/// ends the level. It is crushed once: a second foot, or the same foot again, changes nothing.
/// </summary>
public sealed class Crush_Object : Component
{
    public const string Crush_Layer = "Crush_Object";

    // Above this a payout rings the big coin sound.
    private const int Small_Coin_Limit = 50;

    public bool Fail;

    // How the walker slips on a failing object; the crush itself leaves that to the walker.
    public bool Slide;
    public float Slide_Amount = 0.6f;
    public bool Ragdoll;

    public List<ShapeRenderer> Crush_Models = [];
    public GameObject?[] Show_Objects = [];
    public GameObject?[] Hide_Objects = [];
    public ParticleSystem[] Particles = [];
    public Animator[] Animators = [];
    public string Sound_FX = "Crush_01";
    public int Coins;
    public string Wear_Item = "";
    public bool Change_Camera;
    public Level_Control.e_Level_Camera Level_Camera = Level_Control.e_Level_Camera.Cam_00;
    public bool Send_Analytics_Event;
    public string Event_Name = "";
    public bool Crushed;

    public void Crush()
    {
        if (Crushed)
        {
            return;
        }

        Crushed = true;
        Flatten();
        Stomp_Effects.Show_And_Hide(Show_Objects, Hide_Objects);
        Stomp_Effects.Play(Particles, Animators);

        // The player controller may end the level here; the object still pays and sounds after that.
        Orvo.Player_Control?.Object_Crushed(this);
        Orvo.Audio_Control.Play(Sound_FX);
        Pay_Coins();
        Dress_The_Walker();
        Stomp_Effects.Camera_And_Report(Change_Camera, Level_Camera, Send_Analytics_Event, Event_Name);
    }

    protected override void Awake()
    {
        Stomp_Effects.Put_On_Layer(GameObject, Crush_Layer);
        Crush_Models = GameObject.GetComponentsInChildren<ShapeRenderer>();
        Particles = [.. GameObject.GetComponentsInChildren<ParticleSystem>()];
        Animators = [.. GameObject.GetComponentsInChildren<Animator>()];
    }

    private void Flatten()
    {
        foreach (var model in Crush_Models)
        {
            if (model.HasBlendShape)
            {
                model.BlendWeight = ShapeRenderer.MaxBlendWeight;
            }
        }
    }

    private void Pay_Coins()
    {
        if (Coins <= 0)
        {
            return;
        }

        Orvo.Game_Control.Earn_Coins(Coins, true);
        if (Coins > Small_Coin_Limit)
        {
            Orvo.Audio_Control.Play_Crush_Coin();
        }
        else
        {
            Orvo.Audio_Control.Play_Small_Coin();
        }
    }

    /// <summary>For the rest of the level only: the shop's idea of what is worn does not change.</summary>
    private void Dress_The_Walker()
    {
        if (Wear_Item.Length == 0)
        {
            return;
        }

        var wearing = Orvo.Player_Control?.Wearing_Control;
        if (wearing is null)
        {
            World.Log.Warning($"Crush_Object: '{Name}' would put on '{Wear_Item}', but the level's player has no wearables.");
            return;
        }

        wearing.Wear_Temporary(Wear_Item);
    }
}
