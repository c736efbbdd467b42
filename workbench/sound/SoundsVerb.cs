/*
 * Mixes the tracks of SoundEffects and Music before the first file is opened, then masters and
 * writes them one at a time, replacing files of the same name.
 */
namespace LooseEnds.Workbench;

/// <summary>Synthesises every effect and both music loops into content/Sounds.</summary>
static class SoundsVerb
{
    [Verb("sounds")]
    static Outcome Run(Arguments arguments)
    {
        arguments.Allow();
        var folder = Directory.CreateDirectory(Path.Combine(ContentFiles.ShippedFolder, "Sounds"));
        int written = 0;
        foreach (var (name, track) in SoundEffects.All.Concat(Music.All))
        {
            Wav.Write(Path.Combine(folder.FullName, name + ".wav"), track.Master(), Track.Rate);
            written++;
        }
        // Here written counts this run's files, while bytes sums whatever the folder holds.
        return new Outcome(new { written, bytes = folder.EnumerateFiles().Sum(file => file.Length) });
    }
}
