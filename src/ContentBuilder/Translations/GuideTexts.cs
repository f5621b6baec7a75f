/*
 * Supplies the short captions of the quick-start picture in eight languages. Languages fixes the
 * column order and Table holds one row of texts per callout, so the two are tied by position
 * alone: a language's index in Languages is also its index in a row. For joins them, turning the
 * language name into an index, fetching the row by key and picking the text at that index. An
 * unlisted language falls back to the English column, while an unknown key is an error. Both
 * tables are filled once, when the class is initialised, and For only reads them.
 */
namespace Strovane.ContentBuilder.Translations;

/// <summary>
/// The callouts of the quick-start picture, in every language: per key the texts in the order of
/// <see cref="Languages"/>. The view toolbar's button names come from the UI table instead, so the
/// guide names them as the buttons do.
/// </summary>
public static class GuideTexts
{
    /// <summary>
    /// The position is what counts: german is 1 here, so index 1 of a row must be German. English
    /// has to stay first because For uses index 0 as its fallback. Names are in lower case because
    /// For lowers its argument before comparing, so an entry written "German" could not be found. A
    /// new language goes at the end, together with one more text in each row of Table.
    /// </summary>
    public static readonly string[] Languages = { "english", "german", "french", "spanish", "portuguese", "chinese", "japanese", "latin" };

    /// <summary>
    /// A row needs eight texts, and the compiler does not check this. A row that is too short fails
    /// with an index error for the later languages alone, and two swapped texts show up silently
    /// under the wrong language. The rows from context to clear say what a toolbar button does; the
    /// button's name stands in the UI table under keys such as Nm_Context, so the two should be
    /// kept in agreement.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> Table = new Dictionary<string, string[]>
    {
        ["title"] = new[] { "Quick start", "Schnellstart", "Prise en main", "Inicio rápido", "Início rápido", "快速入门", "クイックスタート", "Initium celere" },
        ["text"] = new[] { "Article about the selection", "Artikel zur Auswahl", "Article sur la sélection", "Artículo de la selección", "Artigo da seleção", "所选结构的文章", "選択した構造の解説", "Commentarius de delectis" },
        ["gallery"] = new[] { "Gallery of prepared views", "Galerie fertiger Ansichten", "Galerie de vues prêtes", "Galería de vistas", "Galeria de vistas", "预设视图库", "用意されたビューのギャラリー", "Pinacotheca aspectuum" },
        ["favourites"] = new[] { "Your favourites", "Ihre Favoriten", "Vos favoris", "Tus favoritos", "Os seus favoritos", "您的收藏", "お気に入り", "Dilecta tua" },
        ["settings"] = new[] { "Settings", "Einstellungen", "Réglages", "Ajustes", "Definições", "设置", "設定", "Optiones" },
        ["tools"] = new[] { "Labels, pins and drawing", "Beschriftung, Nadeln, Zeichnen", "Étiquettes, épingles, dessin", "Etiquetas, chinchetas, dibujo", "Etiquetas, alfinetes, desenho", "标签、图钉和绘图", "ラベル・ピン・描画", "Tituli, acus, pictura" },
        ["snapshot"] = new[] { "Save a picture", "Bild speichern", "Enregistrer une image", "Guardar una imagen", "Guardar uma imagem", "保存图片", "画像を保存", "Imaginem serva" },
        ["share"] = new[] { "Share the view", "Ansicht teilen", "Partager la vue", "Compartir la vista", "Partilhar a vista", "分享视图", "ビューを共有", "Aspectum communica" },
        ["pad"] = new[] { "Camera pad: turn, pan, zoom", "Kamera: drehen, schieben, zoomen", "Caméra : tourner, déplacer, zoomer", "Cámara: girar, mover, zoom", "Câmara: rodar, mover, zoom", "相机面板：旋转、平移、缩放", "カメラ：回転・移動・ズーム", "Camera: verte, move, amplifica" },
        ["trail"] = new[] { "Title trail: where the selection sits", "Titelpfad: wo die Auswahl liegt", "Fil du titre : place de la sélection", "Ruta: dónde está la selección", "Trilho: onde está a seleção", "标题路径：所选结构的位置", "タイトル経路：選択の位置", "Via tituli: ubi delecta sunt" },
        ["search"] = new[] { "Search by name", "Nach Namen suchen", "Chercher par nom", "Buscar por nombre", "Procurar por nome", "按名称搜索", "名前で検索", "Nomine quaere" },
        ["categories"] = new[] { "Systems: open a system's contents", "Systeme: Inhalt eines Systems öffnen", "Systèmes : ouvrir le contenu", "Sistemas: abrir su contenido", "Sistemas: abrir o conteúdo", "系统：打开系统目录", "系統：内容を開く", "Systemata: index aperi" },
        ["history"] = new[] { "Back / forward through views", "Zurück / vor durch Ansichten", "Vue précédente / suivante", "Vista anterior / siguiente", "Vista anterior / seguinte", "后退 / 前进", "戻る / 進む", "Retro / porro" },
        ["cube"] = new[] { "View cube: click a side to face it", "Würfel: Seite anklicken", "Cube : cliquer une face", "Cubo: pulsa una cara", "Cubo: clique numa face", "视图立方体：点击一面", "ビューキューブ：面をクリック", "Cubus: latus preme" },
        ["toolbar"] = new[] { "View tools for the selection", "Ansichtswerkzeuge zur Auswahl", "Outils de vue pour la sélection", "Herramientas de vista", "Ferramentas de vista", "所选结构的视图工具", "選択のための表示ツール", "Instrumenta aspectus" },
        ["context"] = new[] { "show its surroundings", "Umgebung zeigen", "montrer les alentours", "mostrar el entorno", "mostrar o contexto", "显示周围结构", "周囲を表示", "vicina monstra" },
        ["inspect"] = new[] { "only the selection", "nur die Auswahl", "la sélection seule", "solo la selección", "só a seleção", "仅显示所选", "選択のみ表示", "sola delecta" },
        ["examine"] = new[] { "the rest in x-ray", "Rest durchsichtig", "le reste en radio", "el resto en rayos X", "o resto em raio-X", "其余透视显示", "他を透視表示", "cetera pellucida" },
        ["ghost"] = new[] { "see-through", "durchsichtig", "transparent", "transparente", "transparente", "半透明", "半透明", "pellucidum" },
        ["hide"] = new[] { "hide it", "ausblenden", "masquer", "ocultar", "ocultar", "隐藏", "非表示", "cela" },
        ["home"] = new[] { "frame it", "einpassen", "cadrer", "encuadrar", "enquadrar", "居中显示", "全体表示", "in medio pone" },
        ["single"] = new[] { "pick one or many", "eins oder mehrere", "un ou plusieurs", "uno o varios", "um ou vários", "单选或多选", "単一／複数選択", "unum vel plura" },
        ["clear"] = new[] { "empty the view", "Ansicht leeren", "vider la vue", "vaciar la vista", "esvaziar a vista", "清空视图", "表示を空にする", "conspectum vacuum" },
        ["mouse"] = new[] { "Mouse", "Maus", "Souris", "Ratón", "Rato", "鼠标", "マウス", "Mus" },
        ["click"] = new[] { "Click: select a structure", "Klick: Struktur wählen", "Clic : choisir une structure", "Clic: elegir una estructura", "Clique: escolher uma estrutura", "单击：选择结构", "クリック：構造を選択", "Preme: structuram delige" },
        ["drag"] = new[] { "Drag: orbit", "Ziehen: drehen", "Glisser : tourner", "Arrastrar: girar", "Arrastar: rodar", "拖动：旋转", "ドラッグ：回転", "Trahe: verte" },
        ["rightDrag"] = new[] { "Right drag: pan", "Rechts ziehen: schieben", "Glisser droit : déplacer", "Arrastrar derecho: mover", "Arrastar direito: mover", "右键拖动：平移", "右ドラッグ：移動", "Dextra trahe: move" },
        ["wheel"] = new[] { "Wheel: zoom", "Mausrad: zoomen", "Molette : zoomer", "Rueda: zoom", "Roda: zoom", "滚轮：缩放", "ホイール：ズーム", "Rota: amplifica" },
        ["close"] = new[] { "Tap the picture to start", "Bild antippen zum Starten", "Touchez l'image pour commencer", "Toca la imagen para empezar", "Toque na imagem para começar", "点击图片开始", "画像をタップして開始", "Imaginem preme ut incipias" },
    };

    /// <summary>The callout `key` in `language` (English when the language is not listed).</summary>
    public static string For(string language, string key)
    {
        int i = Array.IndexOf(Languages, (language ?? "").ToLowerInvariant());
        // There is no fallback for the key: an unknown one throws KeyNotFoundException, and case
        // matters, as in "rightDrag".
        var row = Table[key];
        // "German" with "wheel" gives index 1 and so "Mausrad: zoomen"; "italian" gives -1, which
        // becomes 0 and so "Wheel: zoom".
        return row[i < 0 ? 0 : i];
    }
}
