using System.Collections;
using Engine;

namespace Strovane;

/// Reads sound files for playing; one manager per run, on an engine object of its own. Asking for
/// a sound only logs it: sounds are not fetched this way (pronunciations come with the content).
public class downloadAudioManager : ScriptBehaviour
{
    public delegate void DownloadAudioCallback(AudioClip audio);

    public const string ObjectName = "downloadAudioManager";

    internal static downloadAudioManager _instance;

    /// The manager, made on first use on its own engine object.
    public static downloadAudioManager Instance
    {
        get
        {
            if (!_instance)
            {
                var go = new GameObject(ObjectName);
                _instance = go.AddComponent<downloadAudioManager>();
            }
            return _instance;
        }
    }

    /// Forgets the manager of the previous world.
    public static void ResetStatics() => _instance = null;

    /// Logs the request and starts nothing.
    public void downloadAudioFromURL(string url, DownloadAudioCallback callback) => Debug.Log(url);

    // The fetch a request would run: the file read in the background, the clip decoded from it,
    // one short wait while the clip is still loading, then the callback.
    internal IEnumerator downloadAudio(string path, DownloadAudioCallback callback)
    {
        var read = FileRead.Bytes(path);
        yield return read;
        if (!read.ok)
        {
            Debug.LogWarning("Error loading sound file " + (read.error != null ? read.error.Message : path));
            yield break;
        }
        var ext = Path.GetExtension(path);
        var clip = AudioClip.FromBytes(read.result, string.IsNullOrEmpty(ext) ? ".mp3" : ext.ToLowerInvariant(), Path.GetFileNameWithoutExtension(path));
        if (clip == null)
        {
            Debug.LogWarning("Error loading sound file " + path);
            yield break;
        }
        if (!clip.loaded) yield return new WaitForSeconds(0.1f);
        Debug.Log("Downloaded audio file " + path);
        Debug.Log("Send sound clip to play");
        if (callback != null) callback(clip);
    }
}
