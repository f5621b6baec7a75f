using Engine;

namespace Strovane;

/// A pair of images for a tool button: one shown while the button is on, one while it is off.
[Serializable]
public class toggleIcon
{
    /// Label of the pair; the toolkit never reads it.
    public string name = "";
    /// Image shown while the button is on.
    public Texture2D onIcon;
    /// Image shown while the button is off.
    public Texture2D offIcon;
    /// The image shown now.
    public Texture2D _icon;

    /// An empty pair showing its (missing) off image.
    public toggleIcon() => init();

    /// A copy of another pair's name and images, showing the off image.
    public toggleIcon(toggleIcon other)
    {
        if (other != null)
        {
            name = other.name;
            onIcon = other.onIcon;
            offIcon = other.offIcon;
        }
        init();
    }

    /// A named pair of on and off images, showing the off image.
    public toggleIcon(string name, Texture2D on, Texture2D off)
    {
        this.name = name ?? "";
        onIcon = on;
        offIcon = off;
        init();
    }

    /// Shows the off image.
    public void init() => _icon = offIcon;

    /// Shows the on image when `on`, the off image otherwise.
    public void toggle(bool on) => _icon = on ? onIcon : offIcon;

    /// The image shown now.
    public Texture2D icon() => _icon;
}
