using System.Runtime.CompilerServices;
using System.Globalization;
using System.Text;
using Engine;

namespace Strovane;

public partial class FormattedLabel
{
    /// How texts wrap: Western texts between words, Asian texts between characters.
    public enum LanguageType { Western = 0, Asian = 1 }

    /// The wrapping rule and measuring font of every label in the program; set by the language switch.
    public static LanguageType langType = LanguageType.Western;

    /// The font of a language (null when it is missing). The label measures and draws with the
    /// same font, so lines that fit when measured fit when drawn; the GUI takes every glyph from the
    /// face that holds it, so Latin words in Chinese text measure as they draw.
    public static Func<LanguageType, Font> languageFont = DefaultLanguageFont;

    static Font DefaultLanguageFont(LanguageType type) => type == LanguageType.Asian ? Font.DroidSansFallback() : Font.OpenSans();

    internal static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    static bool WholeNumber(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    static bool Decimal(string text, out float value) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// One box of the text: where the drawing placed it and the height of the text inside it.
    public class boxedText
    {
        public Rect boxRect = new(0, 0, 300, 30);
        public float measuredHeight;
        public float lastMeasuredHeight = 10;
        public Rect lastTextRect = new(-1, -1, -1, -1);
    }

    /// Turns one markup text into layout lines for one width: every command checked and written in
    /// one form, words (Western) or characters (Asian) wrapped to the width, object links and boxes
    /// collected. The drawing reads only the lines.
    public class TextFormatter
    {
        internal float _width;
        internal List<string> _lines;
        internal GUIStyle _guiStyle;
        StringBuilder _line = new();
        StringBuilder _lineChars = new();
        internal float _lineLength;
        internal float _lineHeight;
        public Dictionary<string, string> objectNames;
        internal List<boxedText> _boxes;

        const string _lineHeightCommand = "[LH &]";
        const string _markupChars = "[]";
        internal const string _invalidStartChars =
            "!%),.:;>?]}\u00A2\u00A8\u00B0\u00B7\u02C7\u02C9\u2015\u2016\u2019\u201D\u201E\u201F\u2020\u2021\u203A\u2103\u2236" +
            "\u3001\u3002\u3003\u3006\u3008\u300A\u300C\u300E\u3015\u3017\u301E\uFE35\uFE39\uFE3D\uFE3F\uFE43\uFE58\uFE5A\uFE5C" +
            "\uFF01\uFF02\uFF05\uFF07\uFF09\uFF0C\uFF0E\uFF1A\uFF1B\uFF1F\uFF3D\uFF40\uFF5C\uFF5D\uFF5E";

        string _text = "";
        int _linkRepeat;
        float _wrap = 1f;

        // The pending word, and its last visible unit (one character, the escape "[[", or the
        // backslash of "\\"): how many characters of the word it is, what it added to the line's
        // visible characters, and where it ends in the source. An Asian break moves that unit to
        // the new line with the breaking character.
        readonly StringBuilder _word = new();
        int _unitLength;
        string _unitVisible = "";
        int _unitEnd = -1;

        float _charsWidth;
        bool _charsDirty = true;

        public TextFormatter(float width, string text) : this(width, text, int.MaxValue) { }

        public List<string> getLines() => _lines;
        public List<boxedText> getBoxes() => _boxes;

        static bool Asian => langType == LanguageType.Asian;

        /// A formatter that lays out only the first `lines` lines now; `formatMore` goes on.
        public TextFormatter(float width, string text, int lines)
        {
            objectNames = new Dictionary<string, string>();
            _boxes = new List<boxedText>();
            _lines = new List<string>();
            _width = width;
            begin(text);
            formatMore(lines);
        }

        /// Where formatting stands in the text, and whether it has reached the end.
        public int position => _pos;
        public int textLength => _text.Length;
        public bool isComplete => _done;

        /// The text has a box or an inline image so far: both need the whole text laid out at once.
        public bool hasBoxOrImage { get; private set; }

        // the next character to format, and whether the last line has been added
        int _pos;
        bool _done = true;

        public void format(string text)
        {
            begin(text);
            formatMore(int.MaxValue);
        }

        void begin(string text)
        {
            text ??= "";
            _text = text;
            _guiStyle = new GUIStyle { stretchWidth = false };
            var font = languageFont?.Invoke(langType);
            if (font == null) Debug.LogError("The font does not exist within Assets/Resources/Fonts/\nMake sure the language is correct");
            else _guiStyle.font = font;
            _line = new StringBuilder();
            _lineChars = new StringBuilder();
            _charsDirty = true;
            addLineHeight(false);
            _lineLength = _lineHeight = 0;
            _boxes.Clear();
            _lines.Clear();
            lineHeights.Clear();
            _linkRepeat = 0;
            _wrap = 1f;
            ClearWord();
            hasBoxOrImage = false;
            _pos = 0;
            _done = false;
        }

        /// Formats on until at least `lines` lines are complete or the text has ended; true once
        /// it has ended. Every bit of state lives in fields, so it stops and goes on at any character.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool formatMore(int lines)
        {
            if (_done) return true;
            string text = _text;
            int i = _pos;
            while (i < text.Length)
            {
                if (_lines.Count >= lines)
                {
                    _pos = i;
                    return false;
                }
                char c = text[i];
                bool asian = Asian;
                float W = asian ? LineCharsWidth() : 0f;

                // 1. an escaped backslash
                if (c == '\\' && i + 1 < text.Length && text[i + 1] == '\\')
                {
                    AddUnit("\\", "/", i + 2);
                    i += 2;
                    continue;
                }
                // 2. Asian texts drop HTML-like tags
                if (asian && c == '<' && i + 1 < text.Length)
                {
                    int close = text.IndexOf('>', i + 1);
                    if (close >= 0)
                    {
                        i = close + 1;
                        continue;
                    }
                }
                // 3. Asian break between characters
                if (asian && notMarkup(c) && char.IsLetterOrDigit(c) && W + 30 > AsianWidth())
                {
                    if (isInvalidStartChar(c) && i + 1 < text.Length && !isInvalidStartChar(text[i + 1]))
                    {
                        // c may not start a line but its follower may: c ends the old line
                        AddUnit(c.ToString(), c.ToString(), i + 1);
                        FlushWord(_wrap);
                        createNewLine();
                        ClearWord();
                        i += 1;
                        continue;
                    }
                    AsianBreak(c, i);
                    i += 1;
                    continue;
                }
                // 4. line feed
                if (c == '\n')
                {
                    FlushWord(_wrap);
                    createNewLine();
                    ClearWord();
                    i += 1;
                    continue;
                }
                // 5. a space ends the word and travels at the front of the next one
                if (c == ' ' && _word.Length > 0)
                {
                    FlushWord(_wrap);
                    ClearWord();
                    AddUnit(" ", " ", i + 1);
                    i += 1;
                    continue;
                }
                // 6. the escape "[["
                if (c == '[' && i + 1 < text.Length && text[i + 1] == '[')
                {
                    AddUnit("[[", "[", i + 2);
                    i += 2;
                    continue;
                }
                // 7. a bracket of commands
                if (c == '[' && i + 1 < text.Length)
                {
                    int close = text.IndexOf(']', i);
                    if (close >= 0)
                    {
                        // inside a box the word before a command wraps at the box too
                        FlushWord(_wrap);
                        ClearWord();
                        Commands(text.Substring(i + 1, close - i - 1).Split(' '));
                        i = close + 1;
                        continue;
                    }
                }
                // 8. anything else is text; a surrogate pair stays together
                if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                {
                    var pair = text.Substring(i, 2);
                    AddUnit(pair, pair, i + 2);
                    i += 2;
                    continue;
                }
                var unit = Unit(c);
                AddUnit(unit, unit, i + 1);
                i += 1;
            }
            _pos = i;
            FlushWord(_wrap);
            addLineToLines();
            _done = true;
            return true;
        }

        // The line is full at c. With nothing pending (after a command or a line feed, or at the
        // very start) c simply starts the new line. Otherwise the pending word ends the old line;
        // its last unit comes along when it is the character just before c, visible, and not the
        // only thing on the old line, so a character pair is not torn apart, and an escaped "[["
        // moves whole.
        void AsianBreak(char c, int i)
        {
            if (_word.Length == 0 || i == 0)
            {
                FlushWord(_wrap);
                createNewLine();
                ClearWord();
                AddUnit(c.ToString(), c.ToString(), i + 1);
                return;
            }
            bool carry = _unitLength > 0 && _unitEnd == i && !string.IsNullOrWhiteSpace(_unitVisible)
                && _lineChars.Length > _unitVisible.Length;
            string unit = carry ? _word.ToString(_word.Length - _unitLength, _unitLength) : "";
            string visible = _unitVisible;
            if (carry) _word.Length -= _unitLength;
            FlushWord(_wrap);
            createNewLine();
            ClearWord();
            if (carry) AddUnit(unit, visible, i);
            AddUnit(c.ToString(), c.ToString(), i + 1);
        }

        // Asian lines break 30 pixels before the width; inside a box the box's width counts,
        // 30 pixels past the limit Western words wrap at there.
        float AsianWidth() => _wrap == 1f ? _width : (_wrap > 0 ? _width * _wrap : -_wrap) + 30;

        // One-character strings of the first code points, made once: most units of a text are one of them.
        static readonly string[] _units = new string[256];

        static string Unit(char c)
        {
            if (c >= _units.Length) return c.ToString();
            return _units[c] ??= c.ToString();
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void AddUnit(string word, string visible, int end)
        {
            _word.Append(word);
            _lineChars.Append(visible);
            _charsDirty = true;
            _unitLength = word.Length;
            _unitVisible = visible;
            _unitEnd = end;
        }

        void ClearWord()
        {
            _word.Clear();
            _unitLength = 0;
            _unitVisible = "";
            _unitEnd = -1;
        }

        void FlushWord(float wrap) => addWordToLine(_word.ToString(), wrap);

        float LineCharsWidth()
        {
            if (_charsDirty)
            {
                _charsWidth = Measure(_lineChars.ToString()).x;
                _charsDirty = false;
            }
            return _charsWidth;
        }

        // Sizes of measured texts by metrics, font, size and face: a text laid out again at a new
        // width measures the same words, so they are looked up rather than measured once more.
        // One table of texts per metrics, font, size and face; the formatter keeps the one of its
        // current style at hand, as a run of text mostly keeps its style. The font counts by
        // what measuring reads of it (its face and size), as each layout is given a font object
        // of its own.
        static readonly Dictionary<MeasureKey, Dictionary<string, Vector2>> _measured = new();
        static int _measuredCount;
        const int MeasuredLimit = 50000;

        readonly record struct MeasureKey(IFontMetrics metrics, bool hasFont, FontFace face, int fontSizeOfFont, int fontSize, FontStyle style);

        MeasureKey _measuredKey;
        Dictionary<string, Vector2> _measuredTable;

        MeasureKey KeyOfStyle()
        {
            var f = _guiStyle.font;
            return new MeasureKey(GUI.fontMetrics, f != null, f != null ? f.face : default, f != null ? f.fontSize : 0, _guiStyle.fontSize, _guiStyle.fontStyle);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        Vector2 Measure(string text)
        {
            var key = KeyOfStyle();
            if (_measuredTable == null || !key.Equals(_measuredKey))
            {
                if (!_measured.TryGetValue(key, out _measuredTable)) _measured[key] = _measuredTable = new Dictionary<string, Vector2>(StringComparer.Ordinal);
                _measuredKey = key;
            }
            if (_measuredTable.TryGetValue(text, out var size)) return size;
            size = _guiStyle.CalcSize(new GUIContent(text));
            if (_measuredCount >= MeasuredLimit)
            {
                _measured.Clear();
                _measured[key] = _measuredTable = new Dictionary<string, Vector2>(StringComparer.Ordinal);
                _measuredCount = 0;
            }
            _measuredTable[text] = size;
            _measuredCount++;
            return size;
        }

        public bool addWordToLine(string word) => addWordToLine(word, 1f);

        /// Adds a word to the line; true when it did not fit and went to a new line.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool addWordToLine(string word, float widthPercent)
        {
            if (string.IsNullOrEmpty(word)) return false;
            var size = Measure(word);
            float width = word == " " ? getSpaceWidth() : size.x;
            bool moved = false;
            if (!Asian)
            {
                float limit = widthPercent > 0 ? _width * widthPercent : -widthPercent;
                if (_lineLength + width > limit)
                {
                    createNewLine();
                    word = word.TrimStart(' ');
                    width = word.Length == 0 ? 0f : Measure(word).x;
                    moved = true;
                }
            }
            _line.Append(word);
            _lineLength += width;
            _lineHeight = MathF.Max(_lineHeight, size.y);
            return moved;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void createNewLine()
        {
            addLineToLines();
            _line.Clear();
            _lineChars.Clear();
            _charsDirty = true;
            _line.Append(_lineHeightCommand);
            _lineLength = 0;
        }

        public void addLineToLines()
        {
            if (_line.Length == _lineHeightCommand.Length && _line.ToString() == _lineHeightCommand) _line.Append(' ');
            lineHeights.Add(_lineHeight);
            addLineHeight(true);
            _lines.Add(_line.ToString());
        }

        /// The height written into each line, by line.
        public readonly List<float> lineHeights = new();

        /// Puts the line-height placeholder into the line, or writes the line's height into it.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void addLineHeight(bool realHeight)
        {
            if (!realHeight)
            {
                _line.Append(_lineHeightCommand);
                return;
            }
            int at = IndexOfPlaceholder();
            if (at >= 0)
            {
                if (_heightCommand == null || BitConverter.SingleToInt32Bits(_heightCommandFor) != BitConverter.SingleToInt32Bits(_lineHeight))
                {
                    _heightCommand = "[LH " + Number(_lineHeight) + "]";
                    _heightCommandFor = _lineHeight;
                }
                _line.Remove(at, _lineHeightCommand.Length);
                _line.Insert(at, _heightCommand);
            }
            _lineHeight = 0;
        }

        // the height command written last (lines mostly share their height) and its height
        string _heightCommand;
        float _heightCommandFor;
        char[] _lineCopy = new char[256];

        // Where the line-height placeholder first appears in the line (-1: nowhere), read from a
        // copy of the line's characters kept for the purpose.
        int IndexOfPlaceholder()
        {
            int n = _line.Length;
            if (_lineCopy.Length < n) _lineCopy = new char[Math.Max(n, 2 * _lineCopy.Length)];
            _line.CopyTo(0, _lineCopy, 0, n);
            return _lineCopy.AsSpan(0, n).IndexOf(_lineHeightCommand.AsSpan());
        }

        public void addCommandToLine(string command)
        {
            if (command.StartsWith("BOX", StringComparison.Ordinal) || command.StartsWith("I ", StringComparison.Ordinal)) hasBoxOrImage = true;
            var bracket = "[" + command + "]";
            if (command.StartsWith("HA ", StringComparison.Ordinal) || command.StartsWith("BOX", StringComparison.Ordinal))
            {
                _line.Insert(0, bracket);
                return;
            }
            int n = 0;
            while (n < _line.Length && _line[_line.Length - 1 - n] == ' ') n++;
            if (n > 0)
            {
                _line.Length -= n;
                float x = n * getSpaceWidth();
                bracket = "[S " + Number(x) + "]" + bracket;
                _lineLength += x;
            }
            _line.Append(bracket);
        }

        public float getSpaceWidth()
        {
            if (_guiStyle == null) return 5;
            var key = KeyOfStyle();
            if (!_spaceKnown || !key.Equals(_spaceKey))
            {
                _spaceWidth = Measure("* *").x - Measure("**").x;
                _spaceKey = key;
                _spaceKnown = true;
            }
            return _spaceWidth;
        }

        // the space width of the style it was taken in (a line has many spaces)
        MeasureKey _spaceKey;
        float _spaceWidth;
        bool _spaceKnown;

        public float getCharWidth(GUIStyle style, float pixels) => (style != null ? style.fontSize : 0) + pixels;

        public int widthInChars(float charSize) => charSize > 0 ? (int)MathF.Floor(_width / charSize) : 14;

        public static bool isInvalidStartChar(char c) => _invalidStartChars.IndexOf(c) >= 0 || !char.IsLetterOrDigit(c);

        public static bool notMarkup(char c) => _markupChars.IndexOf(c) < 0;

        // ---- commands ----

        const string BackColorError = "The 'BackColor' command requires a color parameter of RRGGBBAA or '?'.";
        const string ColorBadError = "The 'color' command requires a color parameter of RRGGBBAA or '?'.";
        const string FontAttributeError = "The 'font attribute' command requires a font parameter of U (underline on), -U (underline off), S (strikethrough on) or -S (strikethrough off).";
        const string HAlignError = "The 'HAlign' command requires an alignment parameter of L (left), R (right), or C (center).";
        const string VAlignError = "The 'VAlign' command requires an alignment parameter of ? (default) or B (bottom).";

        static bool Colour(string p) => p == "?" || HexUtil.HexToColor(p, out _);

        static void Error(string message) => Debug.LogError(message);

        void Commands(string[] w)
        {
            int n = w.Length, k = 0;
            while (k < n)
            {
                string name = w[k].ToUpperInvariant();
                bool one = k + 1 < n, two = k + 2 < n;
                string p = one ? w[k + 1] : null;
                switch (name)
                {
                    case "BC":
                    case "BACKCOLOR":
                        if (!one) { Error(BackColorError); k += 1; break; }
                        if (Colour(p)) addCommandToLine("BC " + p); else Error(BackColorError);
                        k += 2;
                        break;
                    case "C":
                    case "COLOR":
                        if (!one) { Error("The 'color' command requires a color parameter of RRGGBBAA:\n" + _text); k += 1; break; }
                        if (Colour(p)) addCommandToLine("C " + p); else Error(ColorBadError);
                        k += 2;
                        break;
                    case "I":
                    case "IMAGE":
                        if (!two) { Error("The 'image' command requires a image url parameter and id."); k += 1; break; }
                        Debug.Log(p + " " + w[k + 2]);
                        addCommandToLine("I " + p + " " + w[k + 2]);
                        k += 3;
                        break;
                    case "F":
                    case "FONT":
                        if (!one) { Error("The 'font' command requires a font name parameter and an optional font size parameter."); k += 1; break; }
                        FontCommand(p, two ? w[k + 2] : null);
                        k += two ? 3 : 2;
                        break;
                    case "FA":
                    case "FONTATTRIBUTE":
                        if (!one) { Error(FontAttributeError); k += 1; break; }
                        switch (p.ToUpperInvariant())
                        {
                            case "U": case "UNDERLINE": addCommandToLine("FA U"); break;
                            case "-U": case "-UNDERLINE": addCommandToLine("FA -U"); break;
                            case "S": case "STRIKETHROUGH": addCommandToLine("FA S"); break;
                            case "-S": case "-STRIKETHROUGH": addCommandToLine("FA -S"); break;
                            default: Error(FontAttributeError); break;
                        }
                        k += 2;
                        break;
                    case "FS":
                    case "FONTSIZE":
                        if (!one) { Error("The 'font size' command requires a font size parameter."); k += 1; break; }
                        FontSize(p);
                        k += 2;
                        break;
                    case "H":
                    case "HYPERLINK":
                        if (!one) { Error("The 'hyperlink' command requires an hyperlink id parameter."); k += 1; break; }
                        addCommandToLine("H " + p);
                        k += 2;
                        break;
                    case "-H":
                    case "-HYPERLINK":
                        addCommandToLine("-H");
                        k += 1;
                        break;
                    case "O":
                    case "OBJECTLINK":
                        if (!two) { Error("The 'objectlink' command requires an objectlink id parameter."); k += 1; break; }
                        ObjectLink(p, w[k + 2]);
                        k += 3;
                        break;
                    case "-O":
                    case "-OBJECTLINK":
                        addCommandToLine("-O");
                        k += 1;
                        break;
                    case "Q":
                    case "QUOTE":
                        addCommandToLine("Q");
                        k += 2;
                        break;
                    case "-Q":
                    case "-QUOTE":
                        addCommandToLine("-Q");
                        k += 1;
                        break;
                    case "BOX":
                        k += Box(w, k);
                        break;
                    case "-BOX":
                        addCommandToLine("-BOX");
                        _wrap = 1f;
                        k += 1;
                        break;
                    case "HA":
                    case "HALIGN":
                        if (!one) { Error(HAlignError); k += 1; break; }
                        switch (p.ToUpperInvariant())
                        {
                            case "L": case "LEFT": addCommandToLine("HA L"); break;
                            case "R": case "RIGHT": addCommandToLine("HA R"); break;
                            case "C": case "CENTER": addCommandToLine("HA C"); break;
                            default: Error(HAlignError); break;
                        }
                        k += 2;
                        break;
                    case "S":
                    case "SPACE":
                        if (!one) { Error("The 'space' command requires a pixel count parameter."); k += 1; break; }
                        if (WholeNumber(p, out int pixels))
                        {
                            addCommandToLine("S " + p);
                            _lineLength += pixels;
                        }
                        else Error("The space size '" + p + "' is not a valid integer");
                        k += 2;
                        break;
                    case "VA":
                    case "VALIGN":
                        if (!one) { Error(VAlignError); k += 1; break; }
                        switch (p.ToUpperInvariant())
                        {
                            case "?": addCommandToLine("VA ?"); break;
                            case "B": case "BOTTOM": addCommandToLine("VA B"); break;
                            default: Error(VAlignError); break;
                        }
                        k += 2;
                        break;
                    default:
                        k += 1;
                        break;
                }
            }
        }

        void FontSize(string p)
        {
            if (WholeNumber(p, out int size))
            {
                addCommandToLine("FS " + p);
                _guiStyle.fontSize = size;
            }
            else Error("The font size '" + p + "' is not a valid integer");
        }

        // The face follows the language, never the name: Western texts take the name's bold and
        // italic cuts, Asian texts have none.
        void FontCommand(string name, string size)
        {
            var font = languageFont?.Invoke(langType);
            if (font == null) Error("The font '" + name + "' does not exist within Assets/Resources/Fonts/");
            else
            {
                _guiStyle.font = font;
                if (!Asian)
                {
                    _guiStyle.fontStyle = StyleOf(name);
                    addCommandToLine("F " + name);
                }
                else _guiStyle.fontStyle = FontStyle.Normal;
            }
            if (size != null) FontSize(size);
        }

        internal static FontStyle StyleOf(string name) => name switch
        {
            "Bold" => FontStyle.Bold,
            "Italic" => FontStyle.Italic,
            "BoldItalic" => FontStyle.BoldItalic,
            _ => FontStyle.Normal,
        };

        // A repeated display name gets a running number, so every occurrence has its own key.
        void ObjectLink(string id, string name)
        {
            string key = name.Replace('_', ' ');
            string suffix = "";
            if (objectNames.ContainsKey(key))
            {
                string t = _linkRepeat.ToString(CultureInfo.InvariantCulture).PadLeft(2, '0');
                key = key + " " + t;
                suffix = "_" + t;
                _linkRepeat++;
            }
            objectNames[key] = id;
            addCommandToLine("O " + id + " " + name + suffix);
        }

        // BOX width unit height unit colour. Returns the words taken. A bracket that does not
        // hold all five, or whose sizes are not numbers, is reported and left out.
        int Box(string[] w, int k)
        {
            int after = w.Length - k - 1;
            if (after < 5)
            {
                Error("The 'box' command requires a width, its unit (% or px), a height, its unit and a color; [" + string.Join(" ", w) + "] is left out.");
                return after + 1;
            }
            if (!Decimal(w[k + 1], out float V) || !Decimal(w[k + 3], out float H))
            {
                Error("The 'box' command needs numbers for its width and height; [" + string.Join(" ", w) + "] is left out.");
                return 6;
            }
            float width;
            if (w[k + 2] == "%")
            {
                double pixels = V * 0.01 * _width;
                width = (float)Math.Round(pixels, MidpointRounding.ToEven);
                _wrap = _width != 0 ? (float)((pixels - 60) / _width) : 1f;
            }
            else
            {
                width = V;
                _wrap = 60 - V;
            }
            float height = w[k + 4] == "%" ? -H : H;
            addCommandToLine("BOX " + Number(width) + " " + Number(height) + " " + w[k + 5]);
            _boxes.Add(new boxedText());
            return 6;
        }
    }
}
