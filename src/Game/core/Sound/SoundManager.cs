using Hatchery.Core.Resources;
using Hatchery.Engine.Audio;

namespace Hatchery.Core.Sound;

/// <summary>
/// Music and sound effects on one persistent object "@Sound" with a source per channel of
/// <see cref="Define.Sound"/>. Clips come from the resource caches by name; the volumes follow the
/// player's music and effect switches. With no sound device everything runs, silently.
/// </summary>
public sealed class SoundManager
{
    private const string Tag = "SoundManager";
    public const string ObjectName = "@Sound";
    private const string SoundsFolder = "Sounds/";

    private readonly AudioSource?[] _audioSource = new AudioSource?[(int)Define.Sound.MaxCOUNT];
    private readonly float _bgmVolume = 0.4f;
    private readonly float _sfxVolume = 0.5f;
    private readonly ResoureceManager _resources;
    private readonly UserSettingStore _settings;
    private RoutineHandle? _fade;

    public SoundManager(ResoureceManager resources, UserSettingStore settings)
    {
        _resources = resources;
        _settings = settings;
    }

    /// <summary>The source of a channel, once <see cref="Init"/> has run.</summary>
    public AudioSource? SourceOf(Define.Sound channel) =>
        channel is >= 0 and < Define.Sound.MaxCOUNT ? _audioSource[(int)channel] : null;

    /// <summary>Creates the sound object and its sources once, and follows the settings from now on.</summary>
    public void Init()
    {
        var root = GameObject.Find(ObjectName);
        var created = root == null;
        if (root == null)
        {
            root = new GameObject(ObjectName);
            EngineObject.DontDestroyOnLoad(root);
        }
        foreach (var channel in Enum.GetValues<Define.Sound>())
        {
            if (channel == Define.Sound.MaxCOUNT) continue;
            var name = channel.ToString();
            var child = root.Transform.Find(name)?.GameObject;
            if (child == null)
            {
                child = new GameObject(name);
                child.Transform.SetParent(root.Transform);
            }
            _audioSource[(int)channel] = child.GetComponent<AudioSource>() ?? child.AddComponent<AudioSource>();
        }
        _audioSource[(int)Define.Sound.BGM]!.Loop = true;
        if (created) Log.Info(Tag, "SoundManager Init");
        _settings.RemoveOnChange(OnChangeUserSetting);
        _settings.AddOnChange(OnChangeUserSetting);
    }

    public void Play(Define.SoundSourceName sourceName, Define.Sound type = Define.Sound.SFX, float pitch = 1f) =>
        Play(sourceName.ToString(), type, pitch);

    /// <summary>Plays a clip by name ("PopupOpen": the mp3, else the wav) or by address ("Sounds/..."), on a channel.</summary>
    public void Play(string path, Define.Sound type = Define.Sound.SFX, float pitch = 1f)
    {
        var source = SourceOf(type);
        if (source == null)
        {
            Log.Warning(Tag, $"No source for {type}; {path} is not played.");
            return;
        }
        var resources = _resources;
        var address = path;
        if (!path.Contains(SoundsFolder))
        {
            var mp3 = SoundsFolder + path + ".mp3";
            var wav = SoundsFolder + path + ".wav";
            if (resources.CheckLoaded(mp3)) address = mp3;
            else if (resources.CheckLoaded(wav)) address = wav;
            else
            {
                Log.Warning(Tag, "AudioClip Missing! " + wav);
                return;
            }
        }
        var clip = resources.Load<AudioClip>(address);
        if (clip == null)
        {
            Log.Warning(Tag, "AudioClip Missing! " + address);
            return;
        }
        var setting = _settings.UserSetting;
        if (type != Define.Sound.BGM)
        {
            source.Volume = setting.sfx ? _sfxVolume : 0f;
            source.Pitch = pitch;
            source.PlayOneShot(clip);
            return;
        }
        CoroutineHelper.StopCoroutine(_fade);
        if (source.IsPlaying) source.Stop();
        source.Volume = setting.bgm ? _bgmVolume : 0f;
        source.Pitch = pitch;
        source.Clip = clip;
        source.Play();
    }

    /// <summary>Applies the music and effect switches; music that plays keeps playing, audible or not.</summary>
    public void OnChangeUserSetting()
    {
        var setting = _settings.UserSetting;
        if (SourceOf(Define.Sound.BGM) is { } music) music.Volume = setting.bgm ? _bgmVolume : 0f;
        foreach (var channel in new[] { Define.Sound.SFX, Define.Sound.SFX_1 })
        {
            if (SourceOf(channel) is { } effects) effects.Volume = setting.sfx ? _sfxVolume : 0f;
        }
    }

    /// <summary>Fades the music from its volume now to silence over <paramref name="duration"/> seconds; it keeps playing.</summary>
    public void BGM_Fadeout(float duration)
    {
        CoroutineHelper.StopCoroutine(_fade);
        if (SourceOf(Define.Sound.BGM) is { } music) _fade = CoroutineHelper.StartCoroutine(BGM_FadeoutCoroutine(music, duration));
    }

    private static IEnumerator BGM_FadeoutCoroutine(AudioSource music, float duration)
    {
        var start = music.Volume;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            music.Volume = start * (1f - elapsed / duration);
            yield return null;
            elapsed += music.Host.Time.DeltaTime;
        }
        music.Volume = 0f;
    }
}
