/*
 * Connects Clipboard to the platform's text clipboard; Clipboard turns null reads into "" and logs
 * exceptions.
 */
namespace Engine;

public interface IClipboard
{
    string GetText();
    void SetText(string text);
}
