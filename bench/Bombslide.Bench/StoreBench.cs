using System.Diagnostics;
using Bombslide.Engine.Platform;

namespace Bombslide.Bench;

/// <summary>
/// The settings store written to its file once a game second, as the play-time counter does for its first ten
/// minutes: time and garbage of one save (temporary file, flush to the disk, rename), with the keys a long
/// session holds.
/// </summary>
public static class StoreBench
{
    private const int WarmUpSaves = 50;
    private const int MeasuredSaves = 1000;
    private const string CounterKey = "Playtime";

    // What the game's saved data looks like after a few levels: progress as one JSON text, a level counter.
    private const string SavedData =
        "{\"Game\":{\"Level\":{\"Value\":22},\"Coins\":{\"Value\":2100}},\"Settings\":{\"SoundEnabled\":{\"Value\":true},\"VibrationEnabled\":{\"Value\":true}}}";

    public static void Run(Action<string, double, string> report)
    {
        var folder = Directory.CreateTempSubdirectory("bombslide-bench-store-").FullName;
        try
        {
            var store = new SettingsStore(Path.Combine(folder, SettingsStore.FileName), new Log());
            store.SetString("Data", SavedData);
            store.SetInt("AH_GA_Level", 22);
            store.SetFloat("MasterVolume", 0.8f);
            var counter = 0;
            for (var i = 0; i < WarmUpSaves; i++)
            {
                store.SetInt(CounterKey, ++counter);
                store.Save();
            }

            var sw = Stopwatch.StartNew();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < MeasuredSaves; i++)
            {
                store.SetInt(CounterKey, ++counter);
                store.Save();
            }

            var after = GC.GetAllocatedBytesForCurrentThread();
            sw.Stop();
            if (store.HasUnsavedChanges)
            {
                throw new InvalidOperationException("The store's saves failed.");
            }

            report("engine.store_flush_us", Math.Round(sw.Elapsed.TotalMicroseconds / MeasuredSaves, 1), "us");
            report("engine.store_flush_alloc_bytes", Math.Round((after - before) / (double)MeasuredSaves, 1), "B/save");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
