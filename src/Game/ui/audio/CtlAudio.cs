namespace Halvereth.Game;

/// <summary>The sound effects, and the music: an endless random playlist of packaged and downloaded tracks.</summary>
public sealed class CtlAudio : GameComponent
{
    const string initBMGName = "hearthlight";
    static readonly string[] bgMusicList = [initBMGName, "banners", "eventide"];

    readonly SoundLibrary sounds = new(Content.Folder);
    readonly List<AudioClip> musicClips = [];
    readonly HashSet<string> loadedTracks = [];
    readonly HashSet<string> requestedTracks = [];

    // Not the scene's dice: when a track ends must not change what the rules roll.
    readonly Random random = new();
    bool fileChecking;

    AudioMixer mixer => Scene.Host.Audio;

    public void click() => playEffect("click");

    public void chestOpen() => playLongEffect("chestOpen");

    public void councilOpen() => playLongEffect("councilClip");

    public void battleChoiceUI() => playEffect("battleOpen");

    public void selGate() => playEffect("sel_gate");

    public void selFortress() => playEffect("sel_fortress");

    public void selDrum() => playEffect("sel_drum");

    public void selCheer() => playEffect("sel_cheer");

    public void selBarrack() => playEffect("sel_barracks");

    /// <summary>Plays a short effect of content/audio/effects, cutting off the one before it.</summary>
    public void playEffect(string name) => mixer.ShortEffects.Play(effect(name));

    public void playLongEffect(string name) => mixer.LongEffects.Play(effect(name));

    public void muteMusic() => mixer.Music.Muted = true;

    public void unmuteMusic() => mixer.Music.Muted = false;

    public void playMusic()
    {
        if (mixer.Music.IsPlaying || mixer.Music.Muted || musicClips.Count == 0)
            return;
        mixer.Music.Play(musicClips[random.Next(musicClips.Count)]);
        // A file that was asked for during the last track may have arrived.
        if (!requestedTracks.IsSubsetOf(loadedTracks))
            StartRoutine(checkMusicList());
    }

    /// <summary>Loads the packaged tracks. The first one that is ready, the title theme, starts on the next frame.</summary>
    public IEnumerable<Wait> checkLocalMusicList() => bgMusicList.SelectMany(name => loadTrack(name, null));

    /// <summary>Loads the tracks that the server names, and asks it once for each one that is not here.</summary>
    public IEnumerable<Wait> checkMusicList()
    {
        if (fileChecking)
            yield break;
        fileChecking = true;
        try
        {
            var listed = i.d.gameSettings.Find("musicList")?.Items.Select(track => track.str) ?? [];
            foreach (var name in listed.Where(FileIO.isPlainFileName).Except(loadedTracks).ToList())
            {
                var download = Path.Combine(i.persistentPath, name + "mp3.bytes");
                var isDownloaded = File.Exists(download);
                yield return Wait.Routine(loadTrack(name, isDownloaded ? download : null));
                if (!isDownloaded && !loadedTracks.Contains(name) && requestedTracks.Add(name))
                    i.fio.requestFile(name + "mp3");
            }
        }
        finally
        {
            fileChecking = false;
        }
    }

    protected override void OnShown() => StartRoutine(checkLocalMusicList());

    protected override void OnFrame(float dt) => playMusic();

    // The name comes from the server and becomes part of a path.
    IEnumerable<Wait> loadTrack(string name, string? download)
    {
        AudioClip? clip = null;
        var loading = Gear.Start(() =>
            clip = download == null ? sounds.Find("Audio/" + name) : AudioClip.FromFile(download)
        );
        yield return Wait.Until(() => loading.gearUp);
        if (clip == null)
            xDebug.LogError($"The track {name} could not be loaded.");
        else if (loadedTracks.Add(name))
            musicClips.Add(clip);
    }

    AudioClip? effect(string name)
    {
        var clip = sounds.Find("Audio/Effects/" + name);
        if (clip == null)
            Scene.Problems.Report(ProblemKind.MissingSound, name);
        return clip;
    }
}
