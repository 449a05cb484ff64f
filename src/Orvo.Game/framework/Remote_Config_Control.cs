using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The values of the remote configuration by key, with built-in defaults so that the game runs the same
/// when nothing is fetched, and the listeners told when a fetch completes.
/// </summary>
public sealed class Remote_Config_Control : Component
{
    public bool Fetch_In_Editor = true;
    private readonly List<Action> Remote_Config_Listeners = [];
    public static readonly string level_list = "t06_level_list";
    public Dictionary<string, object> Config_Values = new() { [level_list] = 0 };

    /// <summary>The far side that fetches the values; none attached means nothing is ever fetched.</summary>
    public Remote_Config_Source? Source;

    /// <summary>True when the game runs inside a development editor, where a fetch may be ignored.</summary>
    public bool Is_Editor;

    public void Add_Remote_Config_Listener(Action callback) => Remote_Config_Listeners.Add(callback);

    public void Remove_Remote_Config_Listener(Action callback) => Remote_Config_Listeners.Remove(callback);

    public int Get_Config_Value(string key) => Config_Values.TryGetValue(key, out var value) ? Convert.ToInt32(value) : 0;

    protected override void Start()
    {
        if (Source is not null && Source.Fetch(Config_Values, World.Log))
        {
            FetchComplete();
        }
    }

    private void FetchComplete()
    {
        World.Log.Info(Is_Editor && !Fetch_In_Editor ? "Remote Config is not updated. We're in the editor!" : "Remote config is updated");
        Remote_Config_Changed();
    }

    private void Remote_Config_Changed()
    {
        for (var i = 0; i < Remote_Config_Listeners.Count; i++)
        {
            Remote_Config_Listeners[i]?.Invoke();
        }
    }
}
