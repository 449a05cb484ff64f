using Orvo.Engine.Logging;

namespace Orvo.Game;

/// <summary>Where remote configuration values come from.</summary>
public interface Remote_Config_Source
{
    /// <summary>Writes the values it has into <paramref name="config_values"/>; false when it has nothing, so no fetch completed.</summary>
    bool Fetch(Dictionary<string, object> config_values, Log log);
}
