using System.Collections;
using Orvo.Engine.Audio;
using Orvo.Engine.Routines;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The one facade for sound effects and haptic feedback. An effect is an audio source on its own object
/// below this component, named by that object; each has one voice, so playing it again restarts it.
/// The sound-effects and haptics switches silence their kind; the music switch mutes the music
/// sources that have been handed to it, at once and whenever one is handed over.
/// </summary>
public sealed class Audio_Control : Component
{
    private const float Haptic_Continuous_Interval = 0.12f;

    public List<AudioSource> Audio_Sources = [];
    public bool Haptic_Continuous_Active;
    public bool SFX_On = true;
    public bool Haptics_On = true;
    private readonly List<AudioSource> Music_Sources = [];
    private bool _music_On = true;

    /// <summary>Muted music plays on silently, so that the walk it paces keeps its time.</summary>
    public bool Music_On
    {
        get => _music_On;
        set
        {
            _music_On = value;
            foreach (var source in Music_Sources)
            {
                source.Mute = !value;
            }
        }
    }

    public void Play(string name)
    {
        if (SFX_On)
        {
            Find_Source(name)?.Play();
        }
    }

    /// <summary>Plays at a random pitch around 1; the pitch stays on the source for later plays.</summary>
    public void Play(string name, float randomize_pitch)
    {
        if (!SFX_On)
        {
            return;
        }

        var source = Find_Source(name);
        if (source is null)
        {
            return;
        }

        source.Pitch = World.Random.Range(1f - randomize_pitch, 1f + randomize_pitch);
        source.Play();
    }

    public void Play_Success() => Play("Applause_01");

    public void Play_Fail() => Play("Fail");

    public void Play_Menu_Click() => Play("Menu_Click");

    public void Play_Buy_Item() => Play("Buy_Item");

    public void Play_New_Item() => Play("New_Item");

    public void Play_Foot_Step() => Play("Foot_Step");

    public void Play_Small_Coin() => Play("Small_Coin");

    public void Play_Coin_Collect() => Play("Coin_Collect");

    public void Play_Crush_Coin() => Play("Crush_Coin");

    public void Play_Airplane() => Play("Airplane_02");

    public void Play_Haptic_Success() => Play_Haptic(Haptics.e_Pattern.Success);

    public void Play_Haptic_Step() => Play_Haptic(Haptics.e_Pattern.Medium_Impact);

    public void Play_Haptic_Failure() => Play_Haptic(Haptics.e_Pattern.Failure);

    public void Play_Haptic_Heavy()
    {
    }

    public void Play_Haptic_Medium()
    {
    }

    public void Play_Haptic_Continuous()
    {
        Haptic_Continuous_Active = true;
        StartRoutine(Haptic_Continuous());
    }

    public void Stop_Haptic_Continuous() => Haptic_Continuous_Active = false;

    public void Set_SFX_On(bool sfx_on) => SFX_On = sfx_on;

    public void Set_Music_On(bool music_on) => Music_On = music_on;

    public void Set_Haptics_On(bool haptics_on) => Haptics_On = haptics_on;

    /// <summary>Puts a music source under the music switch; handing it over again changes nothing.</summary>
    public void Add_Music_Source(AudioSource source)
    {
        if (!Music_Sources.Contains(source))
        {
            Music_Sources.Add(source);
        }

        source.Mute = !_music_On;
    }

    public void Remove_Music_Source(AudioSource source) => Music_Sources.Remove(source);

    /// <summary>Whether a music source other than that one plays; audible only: one that has not faded to nothing.</summary>
    public bool Other_Music_Playing(AudioSource besides, bool audible_only)
    {
        foreach (var source in Music_Sources)
        {
            if (source != besides && source.IsPlaying && (!audible_only || source.Volume > 0f))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Only the sources active now can ever be played by name: the list is never rebuilt.</summary>
    protected override void Awake() => Audio_Sources = GameObject.GetComponentsInChildren<AudioSource>();

    private void Play_Haptic(Haptics.e_Pattern pattern)
    {
        if (Haptics_On)
        {
            Haptics.Play(pattern);
        }
    }

    private AudioSource? Find_Source(string name)
    {
        foreach (var source in Audio_Sources)
        {
            if (string.Equals(source.Name, name, StringComparison.Ordinal))
            {
                return source;
            }
        }

        return null;
    }

    private IEnumerator Haptic_Continuous()
    {
        var interval = Wait.Seconds(Haptic_Continuous_Interval);
        while (Haptic_Continuous_Active)
        {
            Play_Haptic_Medium();
            yield return interval;
        }
    }
}
