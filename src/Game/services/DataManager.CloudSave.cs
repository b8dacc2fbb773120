using Engine;
using Game.Services;

namespace Game;

/// <summary>
/// Cloud save upload and download. A downloaded save is outside input: it is read with the save
/// file's own reader (known types only), and it replaces the local save only once it has been
/// written through the save store, whose swap keeps the previous file as the backup. Any failure
/// leaves the local save as it was and tells the player.
/// </summary>
public partial class DataManager
{
    public const string CloudRecordName = "PelmoData";
    public const string PlatformName = "Varnoquel";
    public const string 云存档上传成功 = "云存档上传成功可以跨设备同步数据！";
    public const string 云存档上传失败 = "云存档上传失败！";
    public const string 没有云存档 = "没有云存档！";
    public const string 云存档获取失败 = "云存档获取失败！";
    public const string 云存档下载成功 = "云存档下载成功！关闭游戏重启一次即可！";

    // One cloud transfer at a time: two uploads at once could each remove the other's record.
    static bool _cloudBusy;

    public static bool CloudBusy => _cloudBusy;

    public void 上传云存档() => RunCloud(UploadCloudSave, "上传云存档");

    public void 下载云存档() => RunCloud(DownloadCloudSave, "下载云存档");

    void RunCloud(Func<Task> routine, string name)
    {
        if (_cloudBusy) { Log.Info(name + ": another cloud transfer is running."); return; }
        _cloudBusy = true;
        GameTask.Run(async () =>
        {
            try { await routine(); }
            finally { _cloudBusy = false; }
        }, name);
    }

    /// <summary>
    /// Stores the new record first and removes the older ones after, so a failed upload never
    /// leaves the player without any cloud save.
    /// </summary>
    internal async Task UploadCloudSave()
    {
        try
        {
            var cloud = GameServices.CloudSaves;
            var earlier = await cloud.ListAsync() ?? Array.Empty<CloudSaveRecord>();
            var file = File.ReadAllBytes(Store.FilePath);
            var record = new CloudSaveRecord
            {
                Name = CloudRecordName,
                Summary = PlatformName + "游戏数据",
                ModifiedAt = DateTime.Now,
            };
            var stored = await cloud.SaveAsync(record, file);
            var old = earlier.Where(r => r != null && (stored == null || r.Id != stored.Id)).ToList();
            if (old.Count > 0)
            {
                try { await cloud.DeleteAsync(old); }
                catch (Exception ex) { Log.Exception(ex, "removing older cloud saves"); }
            }
            ServiceTips.Show(云存档上传成功);
        }
        catch (Exception ex)
        {
            Log.Warn("Cloud save upload failed: " + ex.GetType().Name + ": " + ex.Message);
            ServiceTips.Show(云存档上传失败);
        }
    }

    internal async Task DownloadCloudSave()
    {
        CloudSaveRecord first;
        byte[] bytes;
        try
        {
            var list = await GameServices.CloudSaves.ListAsync();
            first = list?.FirstOrDefault(r => r != null);
            if (first == null)
            {
                ServiceTips.Show(没有云存档);
                return;
            }
            bytes = await GameServices.CloudSaves.DownloadAsync(first);
        }
        catch (Exception ex)
        {
            Log.Warn("Cloud save download failed: " + ex.GetType().Name + ": " + ex.Message);
            ServiceTips.Show(云存档获取失败);
            return;
        }

        GameData downloaded;
        try
        {
            if (bytes == null || bytes.Length == 0) throw new InvalidDataException("empty cloud save");
            var read = SaveFormat.Read(bytes);
            downloaded = read.GameData;
            GameDataDefaults.补全(downloaded);
            Store.Write(downloaded);
            if (read.RunDropped != null)
            {
                Log.Warn($"The downloaded continue-run record cannot be played and is dropped: {read.RunDropped}");
                TellPlayer(关卡存档已丢弃);
            }
        }
        catch (Exception ex)
        {
            // Unreadable or not writable: the local save and the record in memory stay as they were.
            Log.Warn("Downloaded cloud save not used: " + ex.GetType().Name + ": " + ex.Message);
            ServiceTips.Show(云存档获取失败);
            return;
        }
        _gameData = downloaded;
        ServiceTips.Show(云存档下载成功);
    }

    internal static void ResetCloudStatics() => _cloudBusy = false;
}
