using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The praise words of the in-level screen, one shown at random with a shake.</summary>
public sealed class Action_Words : Component
{
    public List<GameObject> Words = [];

    public void Show_Word()
    {
    }

    public void Hide_All_Words()
    {
        foreach (var word in Words)
        {
            word.SetActive(false);
        }
    }
}
