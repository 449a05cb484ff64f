/*
 * Switches objects by whether Cohorts holds the current level-list value, at Start and again on
 * each change the remote configuration reports.
 */
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>Shows its objects only to the cohorts listed, the cohort being the remote level-list value.</summary>
public sealed class Show_On_Cohort : Component
{
    public List<int> Cohorts = [];
    public GameObject[] Objects = [];

    protected override void Awake() => Orvo.Remote_Config_Control.Add_Remote_Config_Listener(Update_State);

    protected override void Start() => Update_State();

    protected override void OnDestroy() => Orvo.Remote_Config_Control.Remove_Remote_Config_Listener(Update_State);

    private void Update_State()
    {
        var shown = Cohorts.Contains(Orvo.Remote_Config_Control.Get_Config_Value(Remote_Config_Control.level_list));
        // With no objects listed it switches its own object. The listener stays registered until
        // OnDestroy, so a later change can show an object hidden here.
        if (Objects.Length == 0)
        {
            GameObject.SetActive(shown);
            return;
        }

        foreach (var shown_object in Objects)
        {
            shown_object.SetActive(shown);
        }
    }
}
