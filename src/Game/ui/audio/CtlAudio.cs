namespace Halvereth.Game;

/// <summary>The sound effects, and the music: an endless random playlist of packaged and downloaded tracks.</summary>
public sealed class CtlAudio : GameComponent
{
    const string initBMGName = "hearthlight";
    static readonly string[] bgMusicList = [initBMGName, "banners", "eventide"];

    readonly SoundLibrary sounds = new(Content.Folder);
    readonly List<AudioClip> musicClips = [];

    /// <summary>For each track, its name with "Loaded" (it is in the playlist) and with "Requested" (asked of the server).</summary>
    readonly Dictionary<string, bool> hashTable = [];

    // Dice of its own, not the game's: when a track ends must not change what the rules roll.
    Random random = new();
    bool fileChecking;
    bool musicPlaying;
    bool enabledBefore;

    public AudioClip? initBMG;
    public AudioClip? clickClip;
    public AudioClip? chestOpenClip;
    public AudioClip? councilClip;
    public AudioClip? battleOpenClip;
    public AudioClip? selGateClip;
    public AudioClip? selFortressClip;
    public AudioClip? selDrumClip;
    public AudioClip? selCheerClip;
    public AudioClip? selBarrackClip;

    AudioMixer mixer => Scene.Host.Audio;
    public AudioChannel musicAudioSource => mixer.Music;
    public AudioChannel longEffectAudioSource => mixer.LongEffects;
    public AudioChannel shortEffectAudioSource => mixer.ShortEffects;

    public void click() => shortEffectAudioSource.Play(clickClip);

    public void chestOpen() => longEffectAudioSource.Play(chestOpenClip);

    public void councilOpen() => longEffectAudioSource.Play(councilClip);

    public void battleChoiceUI() => shortEffectAudioSource.Play(battleOpenClip);

    public void selGate() => shortEffectAudioSource.Play(selGateClip);

    public void selFortress() => shortEffectAudioSource.Play(selFortressClip);

    public void selDrum() => shortEffectAudioSource.Play(selDrumClip);

    public void selCheer() => shortEffectAudioSource.Play(selCheerClip);

    public void selBarrack() => shortEffectAudioSource.Play(selBarrackClip);

    /// <summary>Plays a short effect of content/audio/effects, cutting off the one before it.</summary>
    public void playEffect(string name) => shortEffectAudioSource.Play(effect(name));

    public void playLongEffect(string name) => longEffectAudioSource.Play(effect(name));

    public void muteMusic() => musicAudioSource.Muted = true;

    public void unmuteMusic() => musicAudioSource.Muted = false;

    public void playMusic()
    {
        if (!musicPlaying && musicClips.Count > 0)
        {
            var clip = musicClips[random.Next(musicClips.Count)];
            if (!musicAudioSource.Muted)
            {
                musicAudioSource.Play(clip);
                musicPlaying = true;
                // A file that was asked for during the last track may have arrived.
                if (
                    hashTable.Any(entry =>
                        entry.Key.EndsWith(Requested) && entry.Value && !isLoaded(trackOf(entry.Key))
                    )
                )
                    StartRoutine(checkMusicList());
            }
        }
        if (musicPlaying && !musicAudioSource.IsPlaying)
            musicPlaying = false;
    }

    /// <summary>Loads the packaged tracks into the playlist.</summary>
    public IEnumerable<Wait> checkLocalMusicList()
    {
        foreach (var name in bgMusicList)
        {
            AudioClip? clip = null;
            yield return Wait.Routine(loadAsync(() => clip = sounds.Find("Audio/" + name)));
            if (clip == null)
                continue;
            if (!musicClips.Contains(clip))
                musicClips.Add(clip);
            hashTable[name + Loaded] = true;
            xDebug.Log("Loaded the packaged track " + name);
        }
    }

    /// <summary>Loads the tracks that the server names, and asks it once in a run for each one that is not here.</summary>
    public IEnumerable<Wait> checkMusicList()
    {
        if (fileChecking)
            yield break;
        fileChecking = true;
        try
        {
            var listed = i.d.gameSettings.Find("musicList")?.Items.Select(track => track.str).ToList() ?? [];
            // The name comes from the server and becomes part of a path: only a plain name is taken (a safe form).
            foreach (var name in listed.Where(FileIO.isPlainFileName))
            {
                if (!hashTable.ContainsKey(name + Loaded))
                    (hashTable[name + Loaded], hashTable[name + Requested]) = (false, false);
                var download = Path.Combine(i.persistentPath, name + "mp3.bytes");
                AudioClip? clip = null;
                if (File.Exists(download) && !isLoaded(name))
                {
                    yield return Wait.Routine(loadAsync(() => clip = AudioClip.FromFile(download)));
                    if (clip != null)
                        take(name, clip);
                    xDebug.Log($"The downloaded track {name} {(clip != null ? "is loaded" : "could not be decoded")}");
                }
                else if (!File.Exists(download) && !isLoaded(name))
                {
                    yield return Wait.Routine(loadAsync(() => clip = sounds.Find("Audio/" + name)));
                    if (clip != null)
                        take(name, clip);
                    else if (!hashTable[name + Requested])
                    {
                        hashTable[name + Requested] = true;
                        xDebug.LogError($"The track {name} is not here; it is asked of the server.");
                        i.fio.requestFile(name + "mp3");
                    }
                }
            }
        }
        finally
        {
            fileChecking = false;
        }
    }

    protected override void OnShown()
    {
        if (!enabledBefore)
            enableFirst();
        StartRoutine(checkLocalMusicList());
    }

    protected override void OnFrame(float dt) => playMusic();

    const string Loaded = "Loaded";
    const string Requested = "Requested";

    static string trackOf(string entry) => entry[..^Requested.Length];

    bool isLoaded(string name) => hashTable.GetValueOrDefault(name + Loaded);

    void take(string name, AudioClip clip)
    {
        musicClips.Add(clip);
        hashTable[name + Loaded] = true;
    }

    void enableFirst()
    {
        enabledBefore = true;
        (fileChecking, musicPlaying, random) = (false, false, new Random());
        StartRoutine(loadEffects());
        StartRoutine(playFirstTrack());
    }

    static readonly string[] EffectNames =
    [
        "click",
        "chestOpen",
        "councilClip",
        "battleOpen",
        "sel_gate",
        "sel_fortress",
        "sel_drum",
        "sel_cheer",
        "sel_barracks",
    ];

    // Read on a worker, so that the first frames need not wait for them.
    IEnumerable<Wait> loadEffects()
    {
        var clips = new AudioClip?[EffectNames.Length];
        yield return Wait.Routine(
            loadAsync(() =>
            {
                for (var index = 0; index < EffectNames.Length; index++)
                    clips[index] = sounds.Find("Audio/Effects/" + EffectNames[index]);
            })
        );
        for (var index = 0; index < EffectNames.Length; index++)
        {
            if (clips[index] == null)
                Scene.Problems.Report(ProblemKind.MissingSound, EffectNames[index]);
        }
        (clickClip, chestOpenClip, councilClip, battleOpenClip) = (clips[0], clips[1], clips[2], clips[3]);
        (selGateClip, selFortressClip, selDrumClip, selCheerClip, selBarrackClip) = (
            clips[4],
            clips[5],
            clips[6],
            clips[7],
            clips[8]
        );
    }

    // The title theme is decoded on a worker, so the first frames need not wait for it; it starts once it is ready.
    IEnumerable<Wait> playFirstTrack()
    {
        yield return Wait.Routine(loadAsync(() => initBMG = sounds.Find("Audio/" + initBMGName)));
        if (initBMG == null)
            yield break;
        if (!musicClips.Contains(initBMG))
            musicClips.Add(initBMG);
        musicAudioSource.Play(initBMG);
        musicPlaying = true;
    }

    static IEnumerable<Wait> loadAsync(Action load)
    {
        var loading = Gear.Start(load);
        yield return Wait.Until(() => loading.gearUp);
    }

    AudioClip? effect(string name)
    {
        var clip = sounds.Find("Audio/Effects/" + name);
        if (clip == null)
            Scene.Problems.Report(ProblemKind.MissingSound, name);
        return clip;
    }
}
