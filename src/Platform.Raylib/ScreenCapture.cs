using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// Writes the frame being finished to an image file.
static class ScreenCapture
{
    /// Call after everything is drawn and before the frame is presented.
    /// The file appears whole or not at all: it is written beside the target and then renamed.
    public static bool SaveFinishedFrame(string path)
    {
        string ext = Path.GetExtension(path ?? "").ToLowerInvariant();
        if (ext != ".png" && ext != ".jpg" && ext != ".jpeg")
        {
            Log.Error("screenshot not written: \"" + path + "\" must end in .png or .jpg");
            return false;
        }
        string full, temp;
        try
        {
            full = Path.GetFullPath(path);
            string dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // raylib picks the encoder from the extension and knows JPG as ".jpg".
            temp = Path.Combine(dir ?? ".", "." + Path.GetFileNameWithoutExtension(full) + "." +
                                Guid.NewGuid().ToString("N") + (ext == ".png" ? ".png" : ".jpg"));
        }
        catch (Exception e)
        {
            Log.Error("screenshot not written to \"" + path + "\": " + e.Message);
            return false;
        }

        Rlgl.DrawRenderBatchActive();          // text and shapes still waiting in the 2D batch
        Image img = RL.LoadImageFromScreen();
        try
        {
            if (img.Width <= 0 || img.Height <= 0)
            {
                Log.Error("screenshot not written: the screen could not be read");
                return false;
            }
            // The back buffer's alpha is whatever blending left there; a screenshot is opaque.
            RL.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8);
            if (!RL.ExportImage(img, temp))
            {
                Log.Error("screenshot not written to \"" + path + "\"");
                TryDelete(temp);
                return false;
            }
            File.Move(temp, full, overwrite: true);
            Log.Info("screenshot written to " + full + " (" + img.Width + "x" + img.Height + ")");
            return true;
        }
        catch (Exception e)
        {
            Log.Error("screenshot not written to \"" + path + "\": " + e.Message);
            TryDelete(temp);
            return false;
        }
        finally
        {
            RL.UnloadImage(img);
        }
    }

    static void TryDelete(string p)
    {
        try { if (File.Exists(p)) File.Delete(p); } catch (Exception) { /* best effort */ }
    }
}
