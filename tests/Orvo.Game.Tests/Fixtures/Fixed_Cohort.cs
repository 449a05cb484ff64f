using Orvo.Engine.Logging;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>A remote configuration that reports one cohort as soon as the game asks.</summary>
internal sealed class Fixed_Cohort(int cohort) : Remote_Config_Source
{
    public bool Fetch(Dictionary<string, object> config_values, Log log)
    {
        config_values[Remote_Config_Control.level_list] = cohort;
        return true;
    }
}
