using Orvo.Engine.Audio;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The music between levels: a soft loop under the start prompt and under the result screens, so
/// that the game is never silent while it waits for the player. It and a level's music never sound
/// together: it waits until the level's music has faded out before it fades in, and it stops in the
/// frame the level's music starts, which is the frame the walk starts, and stays silent until the
/// level ends. The level's music cannot wait for a fade, as the walk keeps to it. It is one of the
/// music sources of <see cref="Audio_Control"/>, so the settings' music switch mutes it at once, and
/// from the start of a run whose saved switch is off.
/// </summary>
public sealed class Menu_Music : Component
{
    private const float Fade_In_Time = 1.5f;

    /// <summary>The loop sits under the level songs, which carry the walk.</summary>
    private const float Loudness = 0.8f;

    /// <summary>
    /// Made on another thread once the first level is ready, not while the game starts, where it would
    /// slow the first frame; the loop waits for it, the game does not.
    /// </summary>
    private Task<AudioClip>? _clip;

    private AudioSource? _source;
    private bool _between_Levels;
    private bool _level_Music_Was_Playing;
    private float _fade;

    /// <summary>How far the loop has faded in, from 0 (silent or stopped) to 1.</summary>
    public float Fade => _fade;

    public bool Is_Playing => _source is { IsPlaying: true };

    protected override void Awake()
    {
        _source = GetComponent<AudioSource>();
        if (_source is null)
        {
            World.Log.Warning($"Menu_Music: '{Name}' has no audio source; the game is silent between levels");
            return;
        }

        _source.Loop = true;
        _source.Volume = 0f;
    }

    protected override void OnEnable()
    {
        var game = Orvo.Game_Control;
        game.Add_Level_Play_Listener(Wait_For_Player);
        game.Add_Level_Complete_Listener(Wait_For_Player);
        game.Add_Level_Fail_Listener(Wait_For_Player);
        if (_source is not null)
        {
            Orvo.Audio_Control.Add_Music_Source(_source);
        }
    }

    protected override void OnDisable()
    {
        var game = Orvo.Game_Control;
        game.Remove_Level_Play_Listener(Wait_For_Player);
        game.Remove_Level_Complete_Listener(Wait_For_Player);
        game.Remove_Level_Fail_Listener(Wait_For_Player);
        if (_source is not null)
        {
            Orvo.Audio_Control.Remove_Music_Source(_source);
        }
    }

    /// <summary>The start prompt or a result screen is up: the game waits for the player.</summary>
    private void Wait_For_Player()
    {
        _between_Levels = true;
        _clip ??= Menu_Loop.Build_Ahead();
    }

    protected override void Update()
    {
        if (_source is null)
        {
            return;
        }

        var audio = Orvo.Audio_Control;
        var level_music_playing = audio.Other_Music_Playing(_source, audible_only: false);

        // A level's music starting is the walk starting; a level's music that plays on into the result
        // screen, fading, is no start.
        if (level_music_playing && !_level_Music_Was_Playing)
        {
            _between_Levels = false;
        }

        _level_Music_Was_Playing = level_music_playing;
        if (!_between_Levels || audio.Other_Music_Playing(_source, audible_only: true))
        {
            Silence();
            return;
        }

        Fade_In();
    }

    private void Silence()
    {
        _fade = 0f;
        _source!.Volume = 0f;
        _source.Stop();
    }

    private void Fade_In()
    {
        var source = _source!;
        if (!source.IsPlaying)
        {
            if (_clip is not { IsCompletedSuccessfully: true })
            {
                return;
            }

            source.Clip = _clip.Result;
            source.Play();
        }

        // Real time: a paused game stops the sound, and a result screen's fade must not wait on game time.
        _fade = MathF.Min(1f, _fade + (World.Time.UnscaledDeltaTime / Fade_In_Time));
        source.Volume = _fade * _fade * Loudness;
    }
}
