using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>Shows one of the level's finish layouts and hides the others.</summary>
public sealed class Level_Finish_Configurator : Component
{
    public GameObject?[] Finish_Sets = [];

    /// <summary>A finish type that names no layout leaves the finish as it is.</summary>
    public void Activate_Finish_Type(int finish_type)
    {
        World.Log.Info($"Level_Finish_Configurator: Remote config finish type: {finish_type}");
        if (finish_type < 0 || finish_type >= Finish_Sets.Length)
        {
            return;
        }

        foreach (var finish_set in Finish_Sets)
        {
            finish_set?.SetActive(false);
        }

        Finish_Sets[finish_type]?.SetActive(true);
    }

    protected override void Start() => Activate_Finish_Type(0);
}
