using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;

namespace Orvo.Game;

/// <summary>
/// The praise words of the in-level screen, one shown at random with a shake. A word goes when its
/// shake has run out: left standing, it would cover the track the player reads next.
/// </summary>
public sealed class Action_Words : Component
{
    private const float Shake_Duration = 1f;
    private const int Shake_Vibrato = 10;
    private const float Shake_Randomness = 90f;

    public List<GameObject> Words = [];
    public Tween? Anim_Tween;

    // Every word keeps its own shake and plays it again each time it is picked.
    private readonly Dictionary<GameObject, Tween> _shakes = [];
    private readonly Action _hide_all_words;

    public Action_Words() => _hide_all_words = Hide_All_Words;

    public void Show_Word()
    {
        Hide_All_Words();
        if (Words.Count == 0)
        {
            return;
        }

        var word = Words[World.Random.Range(0, Words.Count)];
        word.SetActive(true);

        // The shake before stops where it is: the new word starts from rest, not from its predecessor's swing.
        Anim_Tween?.Kill();
        word.Transform.LocalScale = Vector3.One;
        Anim_Tween = Shake(word);
    }

    public void Hide_All_Words()
    {
        foreach (var word in Words)
        {
            word.SetActive(false);
        }
    }

    /// <summary>Only the word shown last can still be shaking, and it was stopped just before: the word's own shake has ended.</summary>
    private Tween Shake(GameObject word)
    {
        if (!_shakes.TryGetValue(word, out var shake))
        {
            shake = Stopped_Shake(word);
            _shakes.Add(word, shake);
        }

        shake.Restart();
        return shake;
    }

    private Tween Stopped_Shake(GameObject word)
    {
        var shake = word.Transform.TweenShakeScale(Shake_Duration, Vector3.One, Shake_Vibrato, Shake_Randomness, fadeOut: true)
            .OnComplete(_hide_all_words);
        shake.Kill();
        return shake;
    }

    /// <summary>Every object below, at any depth and active or not, is a word.</summary>
    protected override void Awake()
    {
        Collect_Words(Transform);
        Make_Shakes();
    }

    /// <summary>Made before any play, so that the first praise of each word makes nothing either.</summary>
    private void Make_Shakes()
    {
        foreach (var word in Words)
        {
            _shakes[word] = Stopped_Shake(word);
        }
    }

    private void Collect_Words(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            Words.Add(child.GameObject);
            Collect_Words(child);
        }
    }
}
