namespace Timberkeep.Core;

// File names can come from a patch server, so the helpers throw ArgumentException for one that leaves their folder.
public static partial class Util
{
    /// <summary>The full path of a file inside a folder.</summary>
    /// <exception cref="ArgumentException">The name is rooted or leads outside the folder.</exception>
    public static string PathInside(string folder, string fileName)
    {
        var root = Path.GetFullPath(folder + "/");
        var path = Path.GetFullPath(fileName, root);
        if (Path.IsPathRooted(fileName) || path.Length <= root.Length || !path.StartsWith(root, StringComparison.Ordinal))
            throw new ArgumentException($"\"{fileName}\" does not name a file inside its folder.", nameof(fileName));
        return path;
    }

    public static void SaveAssetFile(byte[] bytes, string fileName) => Save(Define.GetLocalPath(), bytes, fileName);

    public static void SaveAssetFileToStreamingAsset(byte[] bytes, string fileName) =>
        Save(Define.GetStreamingAssetsPath(), bytes, fileName);

    /// <summary>A file of the data folder, or null when there is none.</summary>
    public static byte[]? LoadAssetFile(string fileName)
    {
        var path = PathInside(Define.GetLocalPath(), fileName);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>Deletes the files directly in the data folder whose full path equals, or contains, the name.</summary>
    public static void DeleteAssetFile(string fileName, bool contains)
    {
        if (!Directory.Exists(Define.GetLocalPath()))
            return;
        foreach (var path in Directory.GetFiles(Define.GetLocalPath()))
        {
            if (contains ? path.Contains(fileName, StringComparison.Ordinal) : path == fileName)
                File.Delete(path);
        }
    }

    /// <summary>Writes <paramref name="fileName"/>.json as UTF-8 without a byte-order mark.</summary>
    public static void CreateJsonFile(string folder, string fileName, string json)
    {
        File.WriteAllText(PathInside(folder, fileName + ".json"), json);
        Log.Info("Save Path : " + folder);
    }

    /// <summary>Does nothing: content is read straight from its folder, so there is no index to bring up to date.</summary>
    public static void RefreshEditorProjectWindow()
    {
    }

    private static void Save(string folder, byte[] bytes, string fileName)
    {
        AtomicFile.Write(PathInside(folder, fileName), bytes);
        GameLog.Log("Save File : " + fileName);
    }
}
