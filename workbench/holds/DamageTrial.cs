/*
 * Plays a prepared game twice on sound data, then again on spoilt data, and names the first thing
 * that went wrong. The constructor's first visit yields the save and the refusals that later
 * visits start from, and its second proves that this save can be won on. Subjects turns what both
 * visits asked for into things to spoil. Try restores the save, spoils the chosen subjects, runs a
 * visit under a time limit and hands the result to Judge, which compares it with the two sound
 * visits. DamageVerb calls Try from several threads, which share the fields set here.
 */
namespace LooseEnds.Workbench;

/// <summary>
/// A player some way into the game, whose data can be spoilt. What there is to spoil is learnt by watching what sound
/// visits ask for, so a new key, remote value or file is covered without being listed.
/// </summary>
sealed partial class DamageTrial
{
    const int LevelsPassed = 21;
    /// <summary>
    /// Judge waives the demand for a win when this file is among the spoilt subjects.
    /// </summary>
    const string LevelFileInPlay = "Configs/levelGroup_0.json";
    static readonly RunOptions Options = new() { Fps = 30 };
    /// <summary>
    /// A visit that outlasts this is reported as a hang.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    readonly Dictionary<string, Preference> save;
    readonly List<string> refusing;
    readonly Visit first,
        sound;

    public DamageTrial()
    {
        // Must come first: what this visit saved and refused is the input of the sound visit and
        // of the spoilt ones.
        first = Run(Options, Enrich, []);
        (save, refusing) = (first.Saved, [.. first.Refusing.Keys]);
        // With no subjects, Damage.Empty spoils nothing. A fault here stops the trial, since it
        // would otherwise be blamed on the damage in later visits.
        sound = Run(Options, Restoring(save, Damage.Empty, []), refusing);
        if (sound.Exceptions.FirstOrDefault(sound.NotWon) is { } fault)
            throw new DriverException($"With sound data: {fault}");
    }

    /// <summary>
    /// Stored keys include those asked for but never saved. "settings.json" is listed twice, as a
    /// content file and as a data file, so a name alone does not identify a subject.
    /// </summary>
    public List<Subject> Subjects() =>
        [
            .. save
                .Keys.Union(sound.StoredKeysAsked.Keys)
                .Order()
                .Select(key => new Subject(Source.Stored, key, SoundValue(key))),
            .. first
                .RemoteKeysAsked.Union(sound.RemoteKeysAsked)
                .Order()
                .Select(key => new Subject(Source.Remote, key, Preference.Of(1))),
            .. new ContentFiles()
                .Under("Configs")
                .Append("settings.json")
                .Select(path => new Subject(Source.ContentFile, path, Shipped(path))),
            new(Source.DataFile, "settings.json", Shipped("settings.json")),
            new(Source.DataFile, Services.LocalRemoteValues.FileName, Preference.Of("""{"challenge_interval":10}""")),
        ];

    /// <summary>What goes wrong when these are spoilt together; null when nothing does.</summary>
    public string? Try(Damage damage, Subject[] subjects)
    {
        using var overlay = new ScratchFolder();
        foreach (var file in subjects.Where(subject => subject.Source == Source.ContentFile))
            file.SpoilFile(damage, overlay.Path);
        // Content files were spoilt on disk above, before the game starts; the rest are spoilt
        // inside the running game, once its save is restored.
        var spoil = Restoring(save, damage, [.. subjects.Where(subject => subject.Source != Source.ContentFile)]);
        // LongRunning asks for a thread outside the pool, so a visit that hangs does not use up a
        // pool thread.
        var visit = Task.Factory.StartNew(
            () => Run(Options with { Content = overlay.Path }, spoil, refusing),
            TaskCreationOptions.LongRunning
        );
        // WaitAny gives -1 when time runs out and, unlike Wait, does not throw for a failed task,
        // so the failure can be described as a fault.
        return Task.WaitAny([visit], Patience) < 0 ? "the game hangs"
            : visit.Exception is { } failure ? Visit.Describe(failure.GetBaseException())
            : Judge(visit.Result, damage, subjects);
    }

    string? Judge(Visit visit, Damage damage, Subject[] subjects)
    {
        var spoilt = subjects
            .Where(subject => subject.Source == Source.Stored)
            .Select(subject => subject.Name)
            .ToHashSet();
        // A spoilt stored key needs a mention in the log only if this visit asked for it. For
        // "Configs/levelGroup_0.json" a line with "levelGroup_0" is enough.
        var unreported =
            from subject in subjects
            where
                subject.IsPlainlyWrong(damage)
                && (subject.Source != Source.Stored || visit.StoredKeysAsked.ContainsKey(subject.Name))
            where
                !visit.Complaints.Any(line =>
                    line.Contains(Path.GetFileNameWithoutExtension(subject.Name))
                    || line.Contains(subject.Source == Source.DataFile ? "remote values" : subject.Name)
                )
            select $"the log does not mention {subject.Name}";
        // Only keys that the second sound visit also kept are compared, so one that the game drops
        // by itself is not counted as lost.
        var lostKeys =
            from key in save.Keys.Intersect(sound.Saved.Keys).Except(spoilt)
            where !visit.Saved.ContainsKey(key) || visit.Saved.ContainsKey(key + Prefs.UnreadableSuffix)
            select $"{key} is lost";
        // A thing no longer held counts as 0. If 900 coins were held, 880 left is a fault, but
        // when the currency key itself was spoilt only a negative amount is.
        var lostGoods =
            from held in first.Held
            let left = visit.Held.GetValueOrDefault(held.Key)
            where left < (spoilt.Contains(Holdings.KeyOf(held.Key)) ? 0 : held.Value)
            select $"{held.Key} fell from {held.Value} to {left}";
        var mustWin = !subjects.Any(subject => subject.Name == LevelFileInPlay);
        // The order ranks the faults: exceptions come before silence in the log, then losses.
        // NotWon is merely the fallback when there are none.
        return visit
            .Exceptions.Concat(unreported)
            .Concat(lostKeys)
            .Concat(lostGoods)
            .FirstOrDefault(mustWin ? visit.NotWon : null);
    }

    /// <summary>
    /// Prefers the first visit's value, then the second's. A key that neither saved was at least
    /// asked for, so the lookup by kind finds it.
    /// </summary>
    Preference SoundValue(string key) =>
        save.TryGetValue(key, out var value) || sound.Saved.TryGetValue(key, out value)
            ? value
            : sound.StoredKeysAsked[key] switch
            {
                PreferenceKind.Int => Preference.Of(1),
                PreferenceKind.Float => Preference.Of(1f),
                _ => Preference.Of(""),
            };

    static Preference Shipped(string path) =>
        Preference.Of(File.ReadAllText(Path.Combine(ContentFiles.ShippedFolder, path)));

    static Visit Run(RunOptions options, Action<GameDriver> prepare, List<string> skipped)
    {
        var visit = new Visit();
        using var installation = new Installation(options);
        installation.Run(game =>
        {
            prepare(game);
            visit.Make(game, skipped);
        });
        return visit;
    }

    static Action<GameDriver> Restoring(Dictionary<string, Preference> save, Damage damage, Subject[] subjects) =>
        game =>
        {
            // Restoring has to precede spoiling, or the sound values would overwrite the damage.
            foreach (var (key, value) in save)
                game.World.Prefs.Set(key, value);
            foreach (var subject in subjects)
                subject.Spoil(damage, game);
        };

    /// <summary>
    /// Gives the player something of several kinds to lose, so that Judge's comparison of holdings
    /// has amounts above zero to start from.
    /// </summary>
    static void Enrich(GameDriver game)
    {
        game.SkipLessons();
        Prefs.SetInt(Holdings.Level, LevelsPassed);
        Prefs.SetString(InventoryData.currencyKey, """{"Coin":900,"Ticket":12}""");
        Prefs.SetString(Booster.BoosterKey, """{"Cut":4,"Shuffle":2}""");
        Prefs.SetJson(InventoryData.itemKey, new ItemData[] { new(ItemType.Rope, 2, ItemStatus.Collected) });
        Prefs.SetJson(InventoryData.purchasedKey, new[] { (int)PackId.SuperBundle });
    }
}
