using System.Collections;
using Stage;

namespace CrossPromo;

public abstract partial class PromoManager<T>
{
    /// <summary>Downloads the feed, then its icons; runs over several frames, one at a time.</summary>
    IEnumerator Download()
    {
        m_isDownloading = true;
        var request = Stage.Web.GetText(m_jsonURL, PromoLimits.FeedBytes);
        Note("try to load json ");
        yield return request;
        if (!request.IsSuccess)
        {
            Stage.Log.Info(FailedLine(isFeed: true, request));
            Fail();
            m_isDownloading = false;
            yield break;
        }
        Note("load json  success");
        if (!m_persister!.SetDownloadedData(request.Text ?? "", out var reason))
        {
            Stage.Log.Warning($"{GetType().Name}: the feed is not usable ({reason}); the stored feed stays");
            m_isDownloading = false;
            yield break;
        }
        yield return DownloadImages(m_persister.DownloadedData());
    }

    /// <summary>Loads the icons of every list in order; accepts the feed when all are in place and it differs from the stored one.</summary>
    IEnumerator DownloadImages(T downloaded)
    {
        m_isImagesDownloadFailed = false;
        m_isDifferentVersion = false;
        var claimed = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var list in ListsOf(downloaded, m_persister!.StoredData()))
        {
            Note(list.StartLine);
            yield return LoadIconImages(list.Downloaded, list.Stored, isUsingOrder: true, claimed);
            if (m_isImagesDownloadFailed)
            {
                m_isDownloading = false;
                yield break;
            }
        }
        if (m_isDifferentVersion)
            AcceptFeed();
        else
            KeepFeed();
        m_isDownloading = false;
        m_persister.CleanDownloadedData();
    }

    /// <summary>
    /// Notes whether the list differs from the stored one (in order mode, an entry elsewhere counts as different)
    /// and downloads each icon that is not cached from its own address. An icon whose address gives no safe file
    /// name, or whose name another address of this feed took first, is logged and skipped: it stays hidden.
    /// </summary>
    IEnumerator LoadIconImages(List<IconData> iconData, List<IconData> storedIconData, bool isUsingOrder, Dictionary<string, string> claimed)
    {
        if (!m_isDifferentVersion && !PromoLists.IsTotalDataSimilar(storedIconData, iconData))
            m_isDifferentVersion = true;
        for (var i = 0; i < iconData.Count; i++)
        {
            var icon = iconData[i];
            if (!m_isDifferentVersion && !PromoLists.IsInStoredData(storedIconData, icon, isUsingOrder ? i : -1))
                m_isDifferentVersion = true;
            var fileName = CrossPromoUtils.GetFileName(icon.img);
            if (fileName == null)
            {
                Stage.Log.Warning($"{GetType().Name}: icon {LogText.Address(icon.img)} gives no safe file name; it is skipped");
                continue;
            }
            if (!Claim(claimed, fileName, icon.img))
                continue;
            if (CrossPromoUtils.IsCachedFrom(Stage.Data, FolderName, fileName, icon.img))
                continue;
            Note($"Load Icon {LogText.Address(icon.img)} - fileName : {fileName}");
            var request = Stage.Web.GetImage(icon.img, PromoLimits.IconBytes, PromoLimits.IconSide);
            yield return request;
            if (!request.IsSuccess || request.Texture == null)
            {
                Stage.Log.Info(FailedLine(isFeed: false, request));
                Fail();
                yield break;
            }
            if (!Cache(fileName, icon.img, request.Texture))
            {
                Fail();
                yield break;
            }
        }
    }

    /// <summary>Takes a file name for an address; false (logged) when it is unsafe or another address of the feed has it.</summary>
    bool Claim(Dictionary<string, string> claimed, string fileName, string img)
    {
        if (claimed.TryAdd(fileName, img) || claimed[fileName] == img)
            return true;
        Stage.Log.Warning($"{GetType().Name}: icon {LogText.Address(img)} shares the file name {fileName} with another icon of the feed; it is skipped");
        return false;
    }

    /// <summary>Writes an icon as PNG with its source note; the old note goes first, so a cut-short write never vouches for the new picture.</summary>
    bool Cache(string fileName, string img, Texture texture)
    {
        var data = Stage.Data;
        var note = CrossPromoUtils.SourceNoteOf(FolderName, fileName);
        return data.Delete(note) && data.WriteBytes($"{FolderName}/{fileName}", ImageCodec.EncodePng(texture)) && data.WriteText(note, img);
    }

    void Fail()
    {
        m_isImagesDownloadFailed = true;
        m_persister!.OnLoadFailed();
    }
}
