using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.save;

public partial class BestTimes
{
    /// <summary>
    /// Reads the file the way the other saves are read: a damaged entry costs only itself (the file is mended,
    /// a copy of it kept), an unreadable file falls back to its .bak, and when neither can be read both are set
    /// aside, never deleted, and the best times start over.
    /// </summary>
    private static BestTimesData Read(string path)
    {
        var backup = path + ".bak";
        if (!IOHelper.IsFileExists(path) && !File.Exists(backup))
        {
            return new BestTimesData();
        }

        var main = BestTimesReader.Read(path);
        if (main.Record != null && main.Dropped.Count == 0)
        {
            return main.Record;
        }

        // Mending moves and rewrites the files: the saves on their way land first.
        BackgroundWrites.Settle();
        if (main.Record != null)
        {
            if (main.Dropped.Count > 0)
            {
                var copy = IOHelper.CopyAside(path);
                Save(main.Record);
                Log.Warning($"best times file {FileName} held entries that do not fit ({Log.Escape(string.Join(", ", main.Dropped))}); "
                    + $"kept everything else, damaged copy kept as {Path.GetFileName(copy)}");
            }

            return main.Record;
        }

        var old = File.Exists(backup) ? BestTimesReader.Read(backup) : null;
        if (old?.Record != null)
        {
            var aside = File.Exists(path) ? IOHelper.MoveAside(path) : null;

            // The main file is gone now, so this write leaves the backup as it is.
            Save(old.Record);
            Log.Warning($"best times file {FileName} unreadable ({Log.Escape(main.Reason)}); restored from its backup"
                + (aside != null ? $", damaged copy kept as {Path.GetFileName(aside)}" : string.Empty));
            return old.Record;
        }

        if (main.WrongKey && (old == null || old.WrongKey))
        {
            var kept = DataManager.SetAside(path, DataManager.KeptForKeyMark);
            Log.Error($"best times file {FileName} does not decipher with the current save cipher key (the key changed?); "
                + $"kept as {kept}, read again when that key is set; the best times start over");
        }
        else
        {
            var aside = DataManager.SetAside(path, ".corrupt-");
            Log.Error($"best times file {FileName} unreadable ({Log.Escape(main.Reason)}) and so is its backup; "
                + $"damaged files kept as {aside}; the best times start over");
        }

        // Another key's copy kept from before may be the one this key reads.
        return DataManager.RestoreKeptForThisKey(path, Readable) ? Read(path) : new BestTimesData();
    }

    private static bool Readable(string path) => BestTimesReader.Read(path).Record != null;
}
