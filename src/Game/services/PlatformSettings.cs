using System.Text.Json;
using Engine;

namespace Game.Services;

/// <summary>
/// Build settings of the outside services. The shipped file holds the public values; the client
/// token is a secret supplied beside the build (data folder file or environment variable) and is
/// never written to logs: <see cref="ToString"/> leaves it out.
/// </summary>
public sealed class PlatformSettings
{
    public const string ShippedFile = "content/services/platform.json";
    /// <summary>File in the data folder that may override any value, the token included.</summary>
    public const string LocalOverrideFile = "platform.local.json";
    public const string TokenVariable = "VARNOQUEL_CLIENT_TOKEN";

    /// <summary>The game's client identifier at the game platform.</summary>
    public string ClientId { get; set; } = "";
    /// <summary>The cloud backend's client token. Secret: empty in the local build.</summary>
    public string ClientToken { get; set; } = "";
    /// <summary>HTTPS address of the cloud backend server.</summary>
    public string ServerURL { get; set; } = "";
    /// <summary>The platform's region value.</summary>
    public string Region { get; set; } = "";

    public bool HasToken => !string.IsNullOrEmpty(ClientToken);

    /// <summary>Reads the shipped file, then the data-folder override, then the token variable.</summary>
    public static PlatformSettings Load(string shippedPath = null, string overridePath = null)
    {
        var s = new PlatformSettings();
        s.MergeFile(shippedPath ?? Path.Combine(AppPaths.BaseDirectory, ShippedFile));
        s.MergeFile(overridePath ?? Path.Combine(AppPaths.PersistentDataPath, LocalOverrideFile));
        var token = Environment.GetEnvironmentVariable(TokenVariable);
        if (!string.IsNullOrEmpty(token)) s.ClientToken = token;
        return s;
    }

    void MergeFile(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            var read = JsonSerializer.Deserialize<PlatformSettings>(File.ReadAllText(path));
            if (read == null) return;
            if (!string.IsNullOrEmpty(read.ClientId)) ClientId = read.ClientId;
            if (!string.IsNullOrEmpty(read.ClientToken)) ClientToken = read.ClientToken;
            if (!string.IsNullOrEmpty(read.ServerURL)) ServerURL = read.ServerURL;
            if (!string.IsNullOrEmpty(read.Region)) Region = read.Region;
        }
        catch (Exception ex)
        {
            // The message only: a parser error may quote the file's content.
            Log.Warn($"Service settings in '{Path.GetFileName(path)}' unreadable ({ex.GetType().Name}); keeping earlier values.");
        }
    }

    public override string ToString() =>
        $"ClientId={ClientId} ServerURL={ServerURL} Region={Region} ClientToken={(HasToken ? "<set>" : "<empty>")}";
}
