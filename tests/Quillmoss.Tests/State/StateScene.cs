using Quillmoss.Builders;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.State;

namespace Quillmoss.Tests.State;

/// <summary>
/// A scene that holds only the game manager, started on a fresh engine over a temp data folder; a restart is a new
/// engine over the same folder, as the next launch of the game would be.
/// </summary>
internal sealed class StateScene : IDisposable
{
    public const string SceneName = "StateTestScene";

    public StateScene()
    {
        Folder = Path.Combine(Path.GetTempPath(), "quillmoss-state-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Log.WriteToConsole = false;
    }

    public string Folder { get; }

    public string SavePath => Folder + "/GameData.dat";

    public string BadPath => SavePath + ".bad";

    /// <summary>Copy <paramref name="n"/> of the save kept aside: 0 is ".bad", then ".bad.1" and on.</summary>
    public string CopyPath(int n) => SaveCopies.Name(SavePath, n);

    /// <summary>The names of the copies kept aside beside the save, in order, once the saves handed over are done (a save can move one aside).</summary>
    public string[] Copies()
    {
        SaveFile.Flush();
        return Directory.GetFileSystemEntries(Folder, "GameData.dat.bad*")
            .Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
    }

    public HeadlessHost? Host { get; private set; }

    public GameManager Manager => GameManager.instance!;

    /// <summary>Starts the game: a new engine, the scene loaded, one frame run.</summary>
    public GameManager Start()
    {
        Log.Clear();
        Host = new HeadlessHost(seed: 7, dataDir: Folder);
        Scenes.RegisterScene(SceneName, static () => GameManagerSetup.Create());
        Host.Load(SceneName);
        Host.Frame();
        return Manager;
    }

    public void WriteSave(byte[] bytes)
    {
        SaveFile.Flush();
        File.WriteAllBytes(SavePath, bytes);
    }

    /// <summary>The save file's bytes once the writes handed over so far are on disk.</summary>
    public byte[] SaveBytes()
    {
        SaveFile.Flush();
        return File.ReadAllBytes(SavePath);
    }

    public GameData? ReadSave() => NrbfReader.Read(SaveBytes());

    public void Dispose()
    {
        SaveFile.Flush();
        SaveFile.ChunkWriter = null;
        SaveFile.Opener = null;
        SaveCopies.RefuseMoves = false;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
