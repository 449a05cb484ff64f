using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;

namespace Orvo.Game;

/// <summary>
/// The praise words of the in-level screen, one shown at random with a shake. A word goes when its
/// shake has run out: left standing, it would cover the track the player reads next. The word shakes
/// whole: it pops up evenly and rocks about its middle, so its letters keep their shape (a shake of
/// its width and height apart would squash and stretch them out of reading).
/// </summary>
public sealed class Action_Words : Component
{
    private const float Shake_Duration = 1f;
    private const float Rock_Degrees = 9f;
    private const int Shake_Vibrato = 10;
    private const float Shake_Randomness = 90f;

    public List<GameObject> Words = [];
    public Tween? Anim_Tween;

    // Every word keeps its own pop and shake and plays them again each time it is picked.
    private readonly Dictionary<GameObject, (Ui_Punch Pop, Tween Shake)> _motions = [];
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
        word.Transform.LocalRotation = Quaternion.Identity;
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
        if (!_motions.TryGetValue(word, out var motion))
        {
            motion = Stopped_Motion(word);
            _motions.Add(word, motion);
        }

        motion.Pop.Punch();
        motion.Shake.Restart();
        return motion.Shake;
    }

    private (Ui_Punch Pop, Tween Shake) Stopped_Motion(GameObject word) => (new Ui_Punch(word.Transform, Ui_Punch.Counter_Strength), Stopped_Shake(word));

    private Tween Stopped_Shake(GameObject word)
    {
        var shake = word.Transform.TweenShakeRotation(Shake_Duration, new Vector3(0f, 0f, Rock_Degrees), Shake_Vibrato, Shake_Randomness, fadeOut: true)
            .OnComplete(_hide_all_words);
        shake.Kill();
        return shake;
    }

    /// <summary>Every object below, at any depth and active or not, is a word.</summary>
    protected override void Awake()
    {
        Collect_Words(Transform);
        Make_Motions();
    }

    /// <summary>Made before any play, so that the first praise of each word makes nothing either.</summary>
    private void Make_Motions()
    {
        foreach (var word in Words)
        {
            _motions[word] = Stopped_Motion(word);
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
