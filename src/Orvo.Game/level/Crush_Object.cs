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

    public bool Fail;
    public List<ShapeRenderer> Crush_Models = [];
    public GameObject?[] Show_Objects = [];
    public GameObject?[] Hide_Objects = [];
    public ParticleSystem[] Particles = [];
    public Animator[] Animators = [];
    public string Sound_FX = "Crush_01";
    public int Coins;
    public bool Change_Camera;
    public Level_Control.e_Level_Camera Level_Camera = Level_Control.e_Level_Camera.Cam_00;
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
        if (Change_Camera)
        {
            Orvo.Camera_Control.Set_Level_Game_Camera((int)Level_Camera);
        }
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
        if (Coins > 50)
        {
            Orvo.Audio_Control.Play_Crush_Coin();
        }
        else
        {
            Orvo.Audio_Control.Play_Small_Coin();
        }
    }
}
