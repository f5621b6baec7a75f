/*
 * Holds the Japanese wording of the anatomy content and hands it over as one LanguagePack. The
 * initialiser of Pack passes the lazily produced entries of Structures, the label dictionaries and
 * the two side forms to Texts.Pack. Structures writes most entries out by hand and draws in
 * Vertebrae and Ribs, which generate the numbered bones from sentence patterns. Articles refer to
 * one another by structure key, so a key is used both where its entry is defined and inside the
 * texts of other entries. Nothing here checks those references, so renaming a key means searching
 * the articles as well.
 */
using static Strovane.ContentBuilder.Translations.Texts;

namespace Strovane.ContentBuilder.Translations;

/// <summary>
/// Japanese texts. Structure names and articles are keyed by the name without side and get the side
/// from the side forms; folder and category labels are keyed by their English text, UI texts by key.
/// </summary>
public static class Japanese
{
    /// <summary>
    /// An iterator: calling it runs none of the body, and the entries are created one by one while
    /// the caller enumerates. A second enumeration would build them afresh. It reads no static
    /// table, so it does not depend on the order in which the dictionaries are initialised. The
    /// entries come in blocks: bones, ligaments, muscle attachments, landmarks, muscles, organs,
    /// vessels and nerves. Duplicate keys are not detected here.
    /// </summary>
    private static IEnumerable<Entry> Structures()
    {
        // The arguments are the structure key, the Japanese name and the article. In an article,
        // {Cerebrum|大脳} pairs the key of another entry with the words shown in the sentence, so
        // translators may change the part after the bar but must leave the key alone. The shown
        // words may differ from the entry's own name to suit the grammar. A double line break
        // separates paragraphs. Keys join their words with underscores, as in Hip_bone, unlike the
        // folder labels, which use spaces.
        yield return E("Skull", "頭蓋骨", "頭蓋骨は頭部の骨格である。脳頭蓋は{Cerebrum|大脳}を包んで保護し、顔面頭蓋は眼窩・鼻腔をつくり上顎の歯を支える。\n\n{Vertebra_C1|環椎}の上に載り、左右の顎関節で{Mandible|下顎骨}と連結する。");
        yield return E("Mandible", "下顎骨", "下顎骨は顔面で最も大きく丈夫な骨で、頭蓋で唯一動く骨である。馬蹄形の下顎体が下の歯を支え、左右の下顎枝が顎関節へ上行する。\n\n{Masseter|咬筋}と{Temporalis|側頭筋}が口を閉じる。");
        // A nested iterator has to be passed on entry by entry, as C# has no way to yield a whole
        // sequence at once. This adds the 24 vertebrae between the mandible and the sacrum.
        foreach (var e in Vertebrae()) yield return e;
        // Paired bones have one key for both sides, so the words for "left and right" stand in
        // front of the braces and the link names Hip_bone without a side.
        yield return E("Sacrum", "仙骨", "仙骨は5個の仙椎が癒合した三角形の骨である。骨盤の後壁をつくり、仙腸関節で左右の{Hip_bone|寛骨}と連結して、体幹の重さを下肢に伝える。");
        yield return E("Coccyx", "尾骨", "尾骨は脊柱の最下端にある小さな骨で、{Sacrum|仙骨}の下で3〜5個の退化した尾椎が癒合してできる。\n\n大殿筋、骨盤底の筋、靱帯が付着する。");
        // The sentence speaks of ribs 1 to 7, but each rib has its own key and there is no
        // collective one. The link therefore goes to Rib_1 as the representative, with the range
        // written outside the braces. The article on the serratus anterior does the same.
        yield return E("Sternum", "胸骨", "胸骨は胸の前面中央にある扁平骨で、胸骨柄・胸骨体・剣状突起の3部からなる。\n\n{Clavicle|鎖骨}と第1〜7{Rib_1|肋骨}の肋軟骨が連結し、{Heart|心臓}を前から守る。");
        // Adds the twelve rib entries. Their keys, Rib_1 to Rib_12, are also the targets of links
        // in the thoracic vertebra articles.
        foreach (var e in Ribs()) yield return e;
        yield return E("Clavicle", "鎖骨", "鎖骨は頸の付け根を水平に走るS字状の長骨である。肩を体幹から離して支え、内側で{Sternum|胸骨}、外側で{Scapula|肩甲骨}と関節をつくる。\n\n骨折の多い骨のひとつである。");
        yield return E("Scapula", "肩甲骨", "肩甲骨は胸郭の背面にある三角形の扁平骨である。肩甲棘は肩峰に終わり、関節窩は{Humerus|上腕骨}頭とともに肩関節をつくる。\n\n{Trapezius|僧帽筋}や{Deltoid|三角筋}など多くの筋が付着する。");
        yield return E("Humerus", "上腕骨", "上腕骨は上腕の長骨である。上腕骨頭は{Scapula|肩甲骨}の関節窩にはまり、肘では上腕骨滑車と小頭が{Ulna|尺骨}と{Radius|橈骨}に関節する。\n\n{Radial_nerve|橈骨神経}が骨幹の橈骨神経溝に沿って巻きつく。");
        yield return E("Radius", "橈骨", "橈骨は前腕の外側（母指側）の骨である。円板状の橈骨頭は前腕の回旋時に{Ulna|尺骨}に対して回り、幅広い下端は{Carpal_bones|手根骨}とともに手関節の大部分をつくる。\n\n下端の骨折はコーレス骨折として知られる。");
        yield return E("Ulna", "尺骨", "尺骨は前腕の内側（小指側）の骨である。鉤状の上端である肘頭は肘の先端をつくり、{Humerus|上腕骨}滑車をつかむ。\n\n回内・回外のとき橈骨は尺骨の周りを回る。");
        // The eight carpal bones share one entry, so they are named here in plain text without
        // links. The 舟状骨 in this list is the scaphoid of the hand; the foot's navicular has the
        // same Japanese name but is a separate entry, so it must not be linked from here.
        yield return E("Carpal_bones", "手根骨", "8個の手根骨が2列に並んで手根をつくる。近位列は舟状骨・月状骨・三角骨・豆状骨、遠位列は大菱形骨・小菱形骨・有頭骨・有鉤骨である。\n\n{Radius|橈骨}と{Metacarpals|中手骨}をつなぐ。");
        yield return E("Metacarpals", "中手骨", "5本の中手骨は手のひらの骨格をつくる。それぞれ底・体・頭からなり、中手骨頭は指の基節骨と中手指節関節をつくる。\n\n第1中手骨（母指）は最も短く、最もよく動く。");
        // The name starts with the word for hand because 指骨 alone would fit the toes too;
        // Phalanges_foot is set apart in the same way. With the left side form this becomes 左手の指骨,
        // which still reads naturally.
        yield return E("Phalanges_hand", "手の指骨", "手の指骨は14個で、第2〜5指はそれぞれ基節骨・中節骨・末節骨の3個、母指は2個である。\n\n指節間関節は蝶番関節で、指を曲げ伸ばしする。");
        yield return E("Hip_bone", "寛骨", "寛骨は腸骨・坐骨・恥骨の3つの骨が思春期に癒合してできる。3骨は寛骨臼で会し、{Femur|大腿骨}頭を受けて股関節をつくる。\n\n左右の寛骨と{Sacrum|仙骨}が骨盤をつくる。");
        yield return E("Femur", "大腿骨", "大腿骨は人体で最も長く強い骨である。大腿骨頭は{Hip_bone|寛骨}の寛骨臼にはまり、頸と大転子には股関節の筋が付き、下端の2つの顆は{Tibia|脛骨}・{Patella|膝蓋骨}とともに膝関節をつくる。");
        yield return E("Patella", "膝蓋骨", "膝蓋骨は人体最大の種子骨で、膝の前で大腿四頭筋の腱の中にあり、{Femur|大腿骨}の両顆の間の溝を滑る。\n\n膝伸筋のてこの働きを高め、{Patellar_ligament|膝蓋靱帯}で{Tibia|脛骨}とつながる。");
        yield return E("Tibia", "脛骨", "脛骨は下腿の内側にある太い骨で、体重を支える。平らな上端は{Femur|大腿骨}の顆を受け、下端は内果と足関節の天井をつくって{Talus|距骨}の上に載る。\n\n前縁は皮膚のすぐ下に触れる。");
        yield return E("Fibula", "腓骨", "腓骨は下腿の外側にある細い骨である。体重はほとんど支えないが筋の付着部となり、下端は外果をつくって{Talus|距骨}を外側から安定させる。\n\n{Common_fibular_nerve|総腓骨神経}が腓骨頸を回る。");
        yield return E("Talus", "距骨", "距骨は{Tibia|脛骨}・{Fibula|腓骨}とともに足関節をつくる足根骨で、体重を{Calcaneus|踵骨}と前足部に伝える。\n\n距骨には筋が付着しない。");
        yield return E("Calcaneus", "踵骨", "踵骨は最大の足根骨で、{Talus|距骨}の下にあってかかとをつくり、一歩ごとに体重を受け止める。\n\n{Gastrocnemius|腓腹筋}と{Soleus|ヒラメ筋}の踵骨腱（アキレス腱）が後面に付く。");
        // The article opens with 足の (of the foot) because the name by itself is also that of a
        // carpal bone, mentioned under Carpal_bones.
        yield return E("Navicular", "舟状骨", "足の舟状骨は足の内側にある舟の形をした足根骨で、{Talus|距骨}頭と3個の{Cuneiforms|楔状骨}の間にある。\n\n内側縦足弓の要石である。");
        // The five metatarsals form a single entry, so the ordinals 4 and 5 stand outside the
        // braces and the link leads to the collective key Metatarsals. A key with a number, as the
        // ribs have, does not exist for them.
        yield return E("Cuboid", "立方骨", "立方骨は{Calcaneus|踵骨}の前にある外側の足根骨で、第4・第5{Metatarsals|中足骨}がその前面に関節する。\n\n下面の溝を長腓骨筋腱が通る。");
        yield return E("Cuneiforms", "楔状骨", "3個の楔状骨（内側・中間・外側）は{Navicular|舟状骨}と第1〜3{Metatarsals|中足骨}の間にある。\n\nそのくさび形が足の横アーチをつくる。");
        yield return E("Metatarsals", "中足骨", "5本の中足骨は足の中央部をつくる。中足骨頭は足の指の付け根のふくらみをつくり、つま先立ちでは体重の多くを支える。\n\n第1中足骨（母趾）は最も短く太い。");
        yield return E("Phalanges_foot", "足の指骨", "足の指骨は14個で、母趾は2個、ほかの趾はそれぞれ3個である。\n\n手の指骨より短く、歩くときのバランスと蹴り出しを助ける。");

        yield return E("Patellar_ligament", "膝蓋靱帯", "膝蓋靱帯は{Patella|膝蓋骨}の下端から脛骨粗面に至る強く平たい靱帯である。大腿四頭筋腱の続きで、{Rectus_femoris|大腿直筋}と広筋群の力を{Tibia|脛骨}に伝える。\n\nここをたたくと膝蓋腱反射が起こる。");
        // The name is prefixed with 膝の (of the knee) because the elbow has collateral ligaments as
        // well. The prefix also takes a side form well: 左{0} gives 左膝の内側側副靱帯.
        yield return E("Medial_collateral_ligament", "膝の内側側副靱帯", "膝の内側側副靱帯（脛側側副靱帯）は膝の内側にある幅広く平たい靱帯で、{Femur|大腿骨}の内側上顆から{Tibia|脛骨}に至る。\n\n膝が内側に開くのを防ぎ、内側半月とともに損傷されることが多い。");
        yield return E("Lateral_collateral_ligament", "膝の外側側副靱帯", "膝の外側側副靱帯（腓側側副靱帯）は膝の外側にある丸いひも状の靱帯で、{Femur|大腿骨}の外側上顆から{Fibula|腓骨}頭に至る。\n\n膝が外側に開くのを防ぐ。");
        // The shown words 大腿動静脈 mean the femoral artery and vein together, yet one link can name
        // just one key, so it leads to Femoral_artery. The vein has its own entry, Femoral_vein.
        yield return E("Inguinal_ligament", "鼡径靱帯", "鼡径靱帯は{Hip_bone|寛骨}の上前腸骨棘から恥骨結節に張る靱帯で、{External_oblique|外腹斜筋}の腱膜の下縁が折れ返ってできる。\n\n{Femoral_artery|大腿動静脈}と{Femoral_nerve|大腿神経}がその下を通って大腿に入る。");
        yield return E("Iliofemoral_ligament", "腸骨大腿靱帯", "腸骨大腿靱帯は逆Y字形の靱帯で、腸骨から{Femur|大腿骨}の転子間線に至り、股関節の前面を補強する。\n\n人体で最も強い靱帯で、股関節の過伸展を防ぐ。");
        // The link covers 頭蓋 alone and the character 底 follows the closing brace, so that together
        // they read as "base of the skull". Moving the brace would change the linked words but not
        // the sentence.
        yield return E("Anterior_longitudinal_ligament", "前縦靱帯", "前縦靱帯は椎体の前面を縦に走る幅広い靱帯で、{Skull|頭蓋}底から{Sacrum|仙骨}まで続く。\n\n椎体と椎間板を結び、脊柱の後屈を制限する。");

        // Keys in this block are Att_Origin_ or Att_Insertion_ followed by the key of a muscle.
        // Here Sternocleidomastoid is the muscle's own key, which the article also links to. If a
        // muscle is renamed, its attachment keys have to be looked at too, since nothing here
        // derives one from the other.
        yield return E("Att_Insertion_Sternocleidomastoid", "胸鎖乳突筋の停止", "{Sternocleidomastoid|胸鎖乳突筋}はここ、耳の後ろの側頭骨乳様突起と上項線の外側部に停止する。2つの頭は{Sternum|胸骨}と{Clavicle|鎖骨}から起こる。");
        // The key speaks of the deltoid's origin as a whole, but the name narrows it to the
        // clavicular part in brackets. The article then mentions the acromion and the scapular
        // spine as the remaining origins.
        yield return E("Att_Origin_Deltoid", "三角筋の起始（鎖骨部）", "{Deltoid|三角筋}の鎖骨部は{Clavicle|鎖骨}外側1/3の前面から起こる。残りは肩峰と{Scapula|肩甲骨}の肩甲棘から起こる。");
        yield return E("Att_Insertion_Deltoid", "三角筋の停止", "{Deltoid|三角筋}は{Humerus|上腕骨}骨幹の外側面中央にある粗い三角筋粗面に停止する。");
        // As with the deltoid, the name is narrower than the key: it marks the short head at the
        // coracoid process. The long head, which starts elsewhere on the scapula, is covered in
        // the text alone.
        yield return E("Att_Origin_Biceps_brachii", "上腕二頭筋の起始（短頭）", "{Biceps_brachii|上腕二頭筋}の短頭は{Scapula|肩甲骨}烏口突起の先端から、長頭は関節上結節から起こる。");
        yield return E("Att_Insertion_Biceps_brachii", "上腕二頭筋の停止", "{Biceps_brachii|上腕二頭筋}は肘のすぐ下の{Radius|橈骨}粗面に停止する。そのため肘を曲げ、前腕を回外できる。");
        yield return E("Att_Insertion_Triceps_brachii", "上腕三頭筋の停止", "{Triceps_brachii|上腕三頭筋}は肘の先端、{Ulna|尺骨}肘頭の上面に停止する。");
        yield return E("Att_Origin_Rectus_femoris", "大腿直筋の起始", "{Rectus_femoris|大腿直筋}の直頭は{Hip_bone|寛骨}の下前腸骨棘から、反回頭は寛骨臼のすぐ上から起こる。");
        // The name is wider than the key. The rectus femoris shares its tendon with the vasti, so
        // the tibial tuberosity is labelled as the insertion of the whole quadriceps although the
        // key names one of its heads.
        yield return E("Att_Insertion_Rectus_femoris", "大腿四頭筋の停止（脛骨粗面）", "{Rectus_femoris|大腿直筋}と広筋群は{Patella|膝蓋骨}と{Patellar_ligament|膝蓋靱帯}を介して{Tibia|脛骨}粗面に停止する。");
        yield return E("Att_Insertion_Gluteus_maximus", "大殿筋の停止", "{Gluteus_maximus|大殿筋}の一部は{Femur|大腿骨}上部後面の殿筋粗面に停止し、残りは腸脛靱帯に移行する。");
        // Named after the tendon and not after the muscle in the key, because the gastrocnemius
        // and the soleus insert through it together. There is no matching entry for the soleus.
        yield return E("Att_Insertion_Gastrocnemius", "踵骨腱の停止", "{Gastrocnemius|腓腹筋}と{Soleus|ヒラメ筋}の踵骨腱（アキレス腱）は{Calcaneus|踵骨}後面の中央に停止する。");

        // The prefix Reg_ marks a landmark on a bone, which gets an entry apart from the bone
        // itself. The article therefore links back to the bone it lies on, here Hip_bone.
        yield return E("Reg_Iliac_crest", "腸骨稜", "腸骨稜は{Hip_bone|寛骨}の腸骨の弓なりの上縁で、腰で触れることができる。上前腸骨棘から上後腸骨棘まで続く。\n\n腹筋、{Latissimus_dorsi|広背筋}、{Erector_spinae|脊柱起立筋}が付着し、骨髄の採取部位としてよく使われる。");
        yield return E("Reg_Greater_trochanter", "大転子", "大転子は{Femur|大腿骨}骨幹の上端にある大きな骨の突出で、股関節の外側に触れる。\n\n{Gluteus_medius|中殿筋}やほかの短い股関節の筋が停止する。");
        // The key does not say which bone is meant, so the Japanese name adds the humerus. This
        // matters because the femur has a medial epicondyle too, mentioned under
        // Medial_collateral_ligament.
        yield return E("Reg_Medial_epicondyle", "上腕骨内側上顆", "内側上顆は{Humerus|上腕骨}下端の内側にある目立つ突起で、前腕の屈筋がここから起こる。\n\nその後ろの溝を{Ulnar_nerve|尺骨神経}が通る。");

        yield return E("Temporalis", "側頭筋", "側頭筋は側頭窩を占める扇形の咀嚼筋で、{Mandible|下顎骨}の筋突起に停止し、下顎を引き上げ後ろへ引く。");
        yield return E("Masseter", "咬筋", "咬筋は頬骨弓から{Mandible|下顎骨}角に至る厚い四角形の咀嚼筋である。\n\n下顎を引き上げて歯をかみしめ、かむと頬の下に触れる。");
        yield return E("Sternocleidomastoid", "胸鎖乳突筋", "胸鎖乳突筋は頸の側面を斜めに走り、{Sternum|胸骨}と{Clavicle|鎖骨}から耳の後ろの乳様突起に至る。\n\n片側が働くと顔を反対側へ向け、両側が働くと頸を前屈する。");
        yield return E("Trapezius", "僧帽筋", "僧帽筋は項部と背中上部の大きく平たい筋で、後頭骨と頸椎・胸椎の棘突起から{Clavicle|鎖骨}と{Scapula|肩甲骨}に至る。\n\n肩甲骨を引き上げ、回旋し、安定させる。");
        yield return E("Deltoid", "三角筋", "三角筋は肩の丸みをつくる筋で、{Clavicle|鎖骨}・肩峰・肩甲棘から起こり{Humerus|上腕骨}に停止する。\n\n上腕の主要な外転筋である。");
        yield return E("Pectoralis_major", "大胸筋", "大胸筋は胸の前壁にある強力な扇形の筋で、{Clavicle|鎖骨}・{Sternum|胸骨}・肋軟骨から{Humerus|上腕骨}に至る。\n\n腕を体に引き寄せ、内旋する。");
        yield return E("Latissimus_dorsi", "広背筋", "広背筋は人体で最も面積の広い筋で、背中の下部と骨盤から起こり{Humerus|上腕骨}前面に停止する。\n\n懸垂や水泳のように腕を下後方へ引く。");
        yield return E("Serratus_anterior", "前鋸筋", "前鋸筋は第1〜8または9{Rib_1|肋骨}からのこぎり状に起こり、{Scapula|肩甲骨}の内側縁に停止する。\n\n肩甲骨を胸郭に押しつけ、前方へ引く。");
        yield return E("Rectus_abdominis", "腹直筋", "腹直筋は正中線の両側を縦に走り、{Sternum|胸骨}と肋軟骨から恥骨に至る。腱画によっていくつかの区画に分かれる。\n\n体幹を前屈し、腹圧を高める。");
        yield return E("External_oblique", "外腹斜筋", "外腹斜筋は側腹部の筋のうち最も大きく浅い筋で、下位の肋骨から前下方へ走る。その腱膜の下縁が{Inguinal_ligament|鼡径靱帯}となる。\n\n体幹を前屈・回旋する。");
        // The string "Diaphragm" is a structure key here and a folder label in Folders. The two
        // live in separate tables and do not clash, but a change of the Japanese term has to be
        // made in both places.
        yield return E("Diaphragm", "横隔膜", "横隔膜は胸腔と腹腔を隔てるドーム状の筋板で、最も重要な呼吸筋である。収縮すると下がり、空気を{Lung|肺}に吸い込む。\n\n{Phrenic_nerve|横隔神経}に支配され、{Oesophagus|食道}・{Aorta|大動脈}・{Inferior_vena_cava|下大静脈}が貫く。");
        yield return E("Erector_spinae", "脊柱起立筋", "脊柱起立筋は脊柱の両側を縦に走る長い筋群で、{Sacrum|仙骨}から後頭骨まで及ぶ。\n\n脊柱を伸ばし、直立姿勢を保ち、体幹を側屈する。");
        yield return E("Psoas_major", "大腰筋", "大腰筋は腰椎の側面から起こり、骨盤を通って{Femur|大腿骨}の小転子に停止する。\n\n股関節の最も強い屈筋である。");
        yield return E("Biceps_brachii", "上腕二頭筋", "上腕二頭筋は上腕の前面にあり、2つの頭が{Scapula|肩甲骨}から起こり、腱は{Radius|橈骨}に停止する。\n\n肘を曲げ、前腕の最も強い回外筋でもある。");
        yield return E("Triceps_brachii", "上腕三頭筋", "上腕三頭筋は上腕の後面にある唯一の筋で、3つの頭が1本の腱となって{Ulna|尺骨}の肘頭に停止する。\n\n肘を伸ばす。");
        yield return E("Brachioradialis", "腕橈骨筋", "腕橈骨筋は{Humerus|上腕骨}下端の外側縁から{Radius|橈骨}の下端に至る。\n\n肘を曲げ、前腕が中間位のとき最も強く働く。");
        yield return E("Flexor_digitorum_superficialis", "浅指屈筋", "浅指屈筋は前腕の前面にあり、4本の腱が手根管を通って第2〜5指の中節骨に停止する。\n\n指と手首を曲げる。");
        yield return E("Extensor_digitorum", "指伸筋", "指伸筋は前腕の後面にあり、4本の腱が手の甲を越えて第2〜5指に至る。\n\n指と手首を伸ばす。");
        yield return E("Gluteus_maximus", "大殿筋", "大殿筋は人体最大の筋で、殿部のふくらみをつくる。骨盤・{Sacrum|仙骨}・{Coccyx|尾骨}から{Femur|大腿骨}と腸脛靱帯に至る。\n\n階段を上るときや立ち上がるときに股関節を伸ばす。");
        yield return E("Gluteus_medius", "中殿筋", "中殿筋は骨盤の外側面にあり、{Femur|大腿骨}の大転子に停止する。\n\n大腿を外転し、歩行時に骨盤を水平に保つ。");
        yield return E("Rectus_femoris", "大腿直筋", "大腿直筋は大腿四頭筋のうち2関節をまたぐ唯一の頭で、{Hip_bone|寛骨}から起こり{Patella|膝蓋骨}を介して{Tibia|脛骨}に停止する。\n\n股関節を曲げ、膝を伸ばす。");
        yield return E("Vastus_lateralis", "外側広筋", "外側広筋は大腿四頭筋で最も大きな頭で、大腿の外側を占める。\n\n膝を伸ばし、腱は{Patella|膝蓋骨}に付く。");
        yield return E("Vastus_medialis", "内側広筋", "内側広筋は膝の上の大腿内側にふくらみをつくる。\n\n膝を伸ばし、{Patella|膝蓋骨}を溝に沿って導く。");
        yield return E("Sartorius", "縫工筋", "縫工筋は人体で最も長い筋で、上前腸骨棘から大腿の前面を斜めに横切り{Tibia|脛骨}上端の内側面に至る。\n\n股関節と膝を曲げ、大腿を外旋する。");
        yield return E("Adductor_longus", "長内転筋", "長内転筋は恥骨から起こり、{Femur|大腿骨}の後面に停止する。\n\n大腿を内転する。");
        yield return E("Biceps_femoris", "大腿二頭筋", "大腿二頭筋は大腿後面の外側の筋で、坐骨結節と{Femur|大腿骨}から{Fibula|腓骨}頭に至る。\n\n膝を曲げ、股関節を伸ばす。");
        yield return E("Semitendinosus", "半腱様筋", "半腱様筋は大腿後面の内側にあり、坐骨結節から長い腱で{Tibia|脛骨}上端の内側面に至る。\n\n膝を曲げ、股関節を伸ばす。");
        yield return E("Gastrocnemius", "腓腹筋", "腓腹筋は2つの頭でふくらはぎをつくる。膝の上で{Femur|大腿骨}から起こり、踵骨腱で{Calcaneus|踵骨}に停止する。\n\nかかとを上げ、膝を曲げる。");
        yield return E("Soleus", "ヒラメ筋", "ヒラメ筋は{Gastrocnemius|腓腹筋}の深層にある幅広く平たい筋で、{Tibia|脛骨}と{Fibula|腓骨}から起こり踵骨腱でかかとに停止する。\n\n立っている体のバランスを保つ。");
        yield return E("Tibialis_anterior", "前脛骨筋", "前脛骨筋は{Tibia|脛骨}の前縁の外側に沿って走り、腱は足の内側縁に停止する。\n\n足を背屈し、歩行時につま先が地面をこすらないようにする。");
        yield return E("Fibularis_longus", "長腓骨筋", "長腓骨筋は{Fibula|腓骨}頭と腓骨上部から下腿の外側を下る。腱は外果の後ろを通り、{Cuboid|立方骨}の下で足底を横切って第1{Metatarsals|中足骨}に至る。\n\n足底を外に向け（外がえし）、足を底屈し、足弓を支える。");
        yield return E("Infraspinatus", "棘下筋", "棘下筋は{Scapula|肩甲骨}の肩甲棘の下にある棘下窩を占め、{Humerus|上腕骨}の大結節に停止する。\n\n回旋筋腱板のひとつで、腕を外旋し、上腕骨頭を関節窩に保持する。");
        yield return E("Supraspinatus", "棘上筋", "棘上筋は{Scapula|肩甲骨}の棘上窩にあり、肩峰の下を通って{Humerus|上腕骨}大結節の上部に至る。\n\n腕の外転を始動させる。回旋筋腱板のうち最も断裂しやすい腱である。");
        yield return E("Brachialis", "上腕筋", "上腕筋は{Biceps_brachii|上腕二頭筋}の深層で{Humerus|上腕骨}下半分の前面から起こり、{Ulna|尺骨}に停止する。\n\n前腕の位置によらず肘の主要な屈筋で、{Musculocutaneous_nerve|筋皮神経}に支配される。");
        yield return E("Pronator_teres", "円回内筋", "円回内筋は{Humerus|上腕骨}内側上顆から{Radius|橈骨}外側面の中央まで、前腕上部の前面を斜めに走る。\n\n前腕を回内し、肘の屈曲を助ける。{Median_nerve|正中神経}が2つの頭の間を通る。");
        yield return E("Flexor_carpi_ulnaris", "尺側手根屈筋", "尺側手根屈筋は前腕前面の小指側の縁をつくり、{Humerus|上腕骨}内側上顆と{Ulna|尺骨}肘頭から豆状骨と第5{Metacarpals|中手骨}に至る。\n\n手首を曲げ、手を小指側に傾ける。{Ulnar_nerve|尺骨神経}に支配される。");
        yield return E("Tensor_fasciae_latae", "大腿筋膜張筋", "大腿筋膜張筋は股関節の前外側にあり、{Hip_bone|寛骨}の上前腸骨棘から起こって腸脛靱帯に移行する。腸脛靱帯は大腿の外側を下って{Tibia|脛骨}に至る。\n\n股関節の屈曲と外転を助け、伸ばした膝を安定させる。");
        yield return E("Gracilis", "薄筋", "薄筋は大腿内側の細長い筋で、恥骨から{Tibia|脛骨}上端の内側面に至る。\n\n大腿を内転し、膝を曲げる。移植片としてよく使われる。");
        yield return E("Semimembranosus", "半膜様筋", "半膜様筋は内側ハムストリングのうち最も深い筋で、{Semitendinosus|半腱様筋}の深層にある。坐骨結節から平たい膜状の腱で起こり、{Tibia|脛骨}内側顆の後面に停止する。\n\n膝を曲げ、股関節を伸ばす。");

        yield return E("Cerebrum", "大脳", "大脳は脳の最大の部分で、左右の大脳半球からなる。しわの多い大脳皮質が知覚・運動・言語・思考をつかさどる。\n\n頭蓋腔の中で{Cerebellum|小脳}と{Brainstem|脳幹}の上にある。");
        yield return E("Cerebellum", "小脳", "小脳は後頭蓋窩にあり、{Cerebrum|大脳}の下に位置する。運動を協調させ、平衡と姿勢を調節する。");
        yield return E("Brainstem", "脳幹", "脳幹は中脳・橋・延髄からなり、{Cerebrum|大脳}と{Spinal_cord|脊髄}をつなぐ。\n\n呼吸・心拍・覚醒を調節し、{Vagus_nerve|迷走神経}をはじめ多くの脳神経がここから出る。");
        // This article carries layout tags in square brackets besides the usual links. Some are
        // paired and must keep their partner when the text is edited: [BOX ...] is closed by
        // [-BOX] and [FA U] by [FA -U]. The heading changes colour and size with [C B0282EFF] and
        // [FS 18], then sets them again with [C ?] and [FS 14] before the line break. Translate
        // the words between the tags and leave the tags as they are.
        yield return E("Heart", "心臓", "心臓は縦隔にある握りこぶしほどの大きさの中空の筋性器官である。右心は{Pulmonary_trunk|肺動脈幹}を通して血液を{Lung|肺}へ、左心は{Aorta|大動脈}を通して全身へ送る。\n\n安静時には1分間に約60〜80回拍動する。\n\n[HA C][C B0282EFF][FS 18]並んだ二つのポンプ[FS 14][C ?]\n[HA L][BOX 90 % 100 % FDEDEDFF][FA U]右心[FA -U]は全身から酸素の少ない血液を集め、[FA U]左心[FA -U]は酸素に富む血液を大動脈へ送り出す。[-BOX]");
        // A single entry serves both lungs, so the text has to be true whichever side is shown.
        // That is why it names the lobes of the right and the left lung explicitly and does not
        // speak of "this lung".
        yield return E("Lung", "肺", "左右の肺は心臓の両側にあって胸腔の大部分を占める。右肺は3葉、左肺は2葉からなる。\n\n無数の肺胞で血液が酸素を取り込み二酸化炭素を放出する。空気は{Trachea|気管}を通って入る。");
        yield return E("Trachea", "気管", "気管は喉頭から胸腔へ下る長さ約11 cmの管で、胸腔内で左右の主気管支に分かれる。\n\n馬蹄形の気管軟骨が管を開いたまま保ち、後ろには{Oesophagus|食道}がある。");
        yield return E("Oesophagus", "食道", "食道は咽頭から{Stomach|胃}に至る長さ約25 cmの筋性の管で、{Trachea|気管}の後ろを通り{Diaphragm|横隔膜}を貫く。\n\n蠕動によって食物を下へ送る。");
        yield return E("Stomach", "胃", "胃は消化管が最もふくらんだJ字形の部分で、左上腹部にあり、{Oesophagus|食道}と{Small_intestine|小腸}の間にある。\n\n食物をためてかき混ぜ、胃酸と酵素でたんぱく質の消化を始める。");
        yield return E("Liver", "肝臓", "肝臓は人体最大の腺で、右上腹部の{Diaphragm|横隔膜}の下にある。\n\n胆汁をつくり、栄養を蓄え、毒素を分解し、血漿たんぱく質を合成する。{Portal_vein|門脈}が腸からの血液を運び込む。");
        yield return E("Gallbladder", "胆嚢", "胆嚢は{Liver|肝臓}の下面にある洋梨形の袋で、胆汁をためて濃縮し、食後に十二指腸へ送り出す。");
        yield return E("Pancreas", "膵臓", "膵臓は{Stomach|胃}の後ろに横たわる。消化酵素を十二指腸に分泌し、膵島はインスリンとグルカゴンをつくる。");
        yield return E("Small_intestine", "小腸", "小腸は長さ5〜6 mで消化管の最も長い部分であり、十二指腸・空腸・回腸に分けられる。\n\nここで消化が完了し、栄養の大部分が吸収される。");
        yield return E("Large_intestine", "大腸", "大腸は{Small_intestine|小腸}を囲むように走り、盲腸から直腸まで続く。\n\n水分と塩類を吸収し、便をつくる。");
        yield return E("Kidney", "腎臓", "腎臓は後腹壁の脊柱の両側にある一対のそら豆形の器官である。血液をろ過し、水と塩類のバランスを調節して尿をつくる。\n\n尿は{Ureter|尿管}を通って{Urinary_bladder|膀胱}へ流れる。");
        yield return E("Ureter", "尿管", "尿管は長さ約25 cmの筋性の管で、{Kidney|腎臓}の腎盂から{Urinary_bladder|膀胱}へ尿を運ぶ。");
        yield return E("Urinary_bladder", "膀胱", "膀胱は小骨盤内、恥骨結合の後ろにある伸縮性の袋状器官で、{Ureter|尿管}からの尿をためて尿道から排出する。");
        yield return E("Spleen", "脾臓", "脾臓は左上腹部の{Stomach|胃}の後ろにあり、下位の肋骨に守られている。最大のリンパ器官で、古い赤血球を壊し、免疫に関わる。");
        yield return E("Thyroid_gland", "甲状腺", "甲状腺は頸の前面、喉頭の下で{Trachea|気管}の前にある蝶形の内分泌腺である。\n\nそのホルモンは全身の代謝を調節する。");
        yield return E("Adrenal_gland", "副腎", "副腎は左右の{Kidney|腎臓}の上端に帽子のように載っている。皮質はコルチゾールとアルドステロンを、髄質はアドレナリンとノルアドレナリンを分泌する。");

        // The aorta is unpaired but ends in two arteries that share one key, so 左右の is written
        // before the link to Common_iliac_artery.
        yield return E("Aorta", "大動脈", "大動脈は人体最大の動脈である。左心室から出て上行し、大動脈弓をつくったのち、脊柱の前を胸部・腹部へと下行する。\n\n第4腰椎の高さで左右の{Common_iliac_artery|総腸骨動脈}に分かれる。");
        yield return E("Pulmonary_trunk", "肺動脈幹", "肺動脈幹は右心室から出て、左右の肺動脈に分かれる。\n\n酸素の少ない血液を{Heart|心臓}から{Lung|肺}へ運ぶ。");
        yield return E("Common_carotid_artery", "総頸動脈", "総頸動脈は気管と喉頭の外側を上行し、甲状軟骨上縁の高さで内頸動脈と外頸動脈に分かれる。\n\n頭部と脳に血液を送り、頸の側面で拍動を触れる。");
        yield return E("Subclavian_artery", "鎖骨下動脈", "鎖骨下動脈は{Clavicle|鎖骨}の後ろで第1{Rib_1|肋骨}を越えて上肢へ向かう。\n\n第1肋骨の外側縁で腋窩動脈となり、枝には椎骨動脈がある。");
        yield return E("Brachial_artery", "上腕動脈", "上腕動脈は{Median_nerve|正中神経}とともに上腕の内側を下り、肘窩で{Radial_artery|橈骨動脈}と{Ulnar_artery|尺骨動脈}に分かれる。\n\n血圧測定はこの動脈で行う。");
        yield return E("Radial_artery", "橈骨動脈", "橈骨動脈は前腕の母指側を下って手首に至り、{Radius|橈骨}下端の上でふつう脈を取る。");
        yield return E("Ulnar_artery", "尺骨動脈", "尺骨動脈は{Brachial_artery|上腕動脈}の太い方の終枝で、前腕の小指側を下って手に至り、浅掌動脈弓をつくる。");
        yield return E("Renal_artery", "腎動脈", "腎動脈は腹大動脈の側面から出て{Kidney|腎臓}の腎門に入る。\n\n両腎で心拍出量のおよそ5分の1を受ける。");
        yield return E("Common_iliac_artery", "総腸骨動脈", "総腸骨動脈は{Aorta|大動脈}の分岐で生じ、仙腸関節の前で骨盤へ向かう内腸骨動脈と下肢へ向かう外腸骨動脈に分かれる。");
        yield return E("Femoral_artery", "大腿動脈", "大腿動脈は{Inguinal_ligament|鼡径靱帯}の下で外腸骨動脈に続く下肢の主要な動脈である。\n\n鼡径部で拍動を触れ、膝の後ろで{Popliteal_artery|膝窩動脈}となる。");
        yield return E("Popliteal_artery", "膝窩動脈", "膝窩動脈は膝窩の深部を走って膝関節に血液を送り、膝の下で前脛骨動脈と{Posterior_tibial_artery|後脛骨動脈}に分かれる。");
        yield return E("Posterior_tibial_artery", "後脛骨動脈", "後脛骨動脈はふくらはぎの深部を下り、内果の後ろを通って足底へ向かう。\n\n内果の後ろで拍動を触れる。");
        yield return E("Superior_vena_cava", "上大静脈", "上大静脈は左右の{Brachiocephalic_vein|腕頭静脈}が合流してでき、頭頸部・上肢・胸壁の血液を{Heart|心臓}の右心房へ戻す。");
        yield return E("Inferior_vena_cava", "下大静脈", "下大静脈は人体最大の静脈である。左右の{Common_iliac_vein|総腸骨静脈}が合流してでき、{Aorta|大動脈}の右側を上行し、{Diaphragm|横隔膜}を貫いて右心房に入る。\n\n下肢・骨盤・腹部の血液を心臓へ戻す。");
        yield return E("Portal_vein", "門脈", "門脈は胃・腸・{Pancreas|膵臓}・{Spleen|脾臓}からの栄養に富む血液を集めて{Liver|肝臓}へ運ぶ。\n\nそのため腸で吸収されたものはまず肝臓を通る。");
        yield return E("Internal_jugular_vein", "内頸静脈", "内頸静脈は脳・顔面・頸部の血液を集め、{Common_carotid_artery|総頸動脈}に沿って下り、{Clavicle|鎖骨}の後ろで{Subclavian_vein|鎖骨下静脈}と合流する。");
        // Left and right share this text, so the difference in length is stated by naming the left
        // vein and would stay correct under either side form.
        yield return E("Brachiocephalic_vein", "腕頭静脈", "腕頭静脈は胸鎖関節の後ろで{Internal_jugular_vein|内頸静脈}と{Subclavian_vein|鎖骨下静脈}が合流してできる。\n\n左右の腕頭静脈が{Superior_vena_cava|上大静脈}をつくり、左の方がかなり長い。");
        yield return E("Subclavian_vein", "鎖骨下静脈", "鎖骨下静脈は腋窩静脈に続き、前斜角筋の前で{Clavicle|鎖骨}の下を通って{Brachiocephalic_vein|腕頭静脈}に注ぐ。\n\n中心静脈カテーテルの挿入によく使われる。");
        yield return E("Cephalic_vein", "橈側皮静脈", "橈側皮静脈は前腕と上腕の母指側を走る皮静脈で、{Deltoid|三角筋}と{Pectoralis_major|大胸筋}の間の溝で深部に入り、腋窩静脈に注ぐ。");
        yield return E("Basilic_vein", "尺側皮静脈", "尺側皮静脈は前腕の小指側を走る皮静脈で、上腕の中ほどで深部に入り、上腕静脈とともに腋窩静脈をつくる。");
        yield return E("Common_iliac_vein", "総腸骨静脈", "総腸骨静脈は内腸骨静脈と外腸骨静脈が合流してでき、左右の総腸骨静脈は第5腰椎の高さで合流して{Inferior_vena_cava|下大静脈}となる。");
        yield return E("Femoral_vein", "大腿静脈", "大腿静脈は{Femoral_artery|大腿動脈}に伴行して下肢の血液を集める。鼡径部で{Great_saphenous_vein|大伏在静脈}を受け、{Inguinal_ligament|鼡径靱帯}の下で外腸骨静脈に続く。");
        yield return E("Great_saphenous_vein", "大伏在静脈", "大伏在静脈は人体で最も長い静脈である。足背に始まり、内果の前を通って下腿と大腿の内側を上り、鼡径部で{Femoral_vein|大腿静脈}に注ぐ。\n\n冠動脈バイパス手術の移植片としてよく使われる。");

        // The articles generated for C3 to C7 link to this key, so renaming it means changing the
        // pattern in Vertebrae as well.
        yield return E("Spinal_cord", "脊髄", "脊髄は脊柱管の中にある中枢神経系の一部で、{Brainstem|脳幹}から第1〜2腰椎の高さまで続く。\n\n脳と体の間で信号を伝え、反射を営む。31対の脊髄神経がここから出る。");
        yield return E("Vagus_nerve", "迷走神経", "迷走神経は第10脳神経で、最も長い脳神経である。{Brainstem|脳幹}から出て{Common_carotid_artery|総頸動脈}に沿って頸部を下り、心臓・肺および結腸までの消化管に分布する。\n\n副交感神経系の主要な神経である。");
        yield return E("Phrenic_nerve", "横隔神経", "横隔神経は第3〜5頸神経から起こり、胸腔を下って{Diaphragm|横隔膜}に至る。横隔膜を支配する唯一の運動神経である。");
        yield return E("Brachial_plexus", "腕神経叢", "腕神経叢は第5頸神経から第1胸神経の前枝がつくる神経の網で、斜角筋の間を通り{Clavicle|鎖骨}の下を経て腋窩に至る。\n\n{Median_nerve|正中神経}・{Ulnar_nerve|尺骨神経}・{Radial_nerve|橈骨神経}など上肢のすべての神経がここから出る。");
        yield return E("Musculocutaneous_nerve", "筋皮神経", "筋皮神経は烏口腕筋を貫き、{Biceps_brachii|上腕二頭筋}をはじめ上腕の屈筋を支配する。\n\n終枝は前腕外側の皮膚に分布する。");
        yield return E("Median_nerve", "正中神経", "正中神経は{Brachial_artery|上腕動脈}とともに上腕を下り、手根管を通って手に至る。前腕の屈筋の大部分と母指球筋を支配する。\n\n手根管での圧迫が手根管症候群である。");
        yield return E("Ulnar_nerve", "尺骨神経", "尺骨神経は上腕骨内側上顆の後ろを通り、肘をぶつけるとしびれが走るのはこのためである。手の小さな筋の大部分と、小指および環指の小指側半分の皮膚を支配する。");
        yield return E("Radial_nerve", "橈骨神経", "橈骨神経は{Humerus|上腕骨}の橈骨神経溝に沿って巻きつき、{Triceps_brachii|上腕三頭筋}をはじめ肘・手首・指のすべての伸筋を支配する。\n\n損傷すると下垂手になる。");
        yield return E("Femoral_nerve", "大腿神経", "大腿神経は第2〜4腰神経から起こり、{Inguinal_ligament|鼡径靱帯}の下を通って大腿に入る。\n\n{Rectus_femoris|大腿直筋}など大腿四頭筋と大腿前面の皮膚を支配する。");
        yield return E("Sciatic_nerve", "坐骨神経", "坐骨神経は人体で最も太く長い神経である。梨状筋の下で骨盤を出て大腿の後面を下り、膝窩の上で{Tibial_nerve|脛骨神経}と{Common_fibular_nerve|総腓骨神経}に分かれる。");
        yield return E("Tibial_nerve", "脛骨神経", "脛骨神経は{Sciatic_nerve|坐骨神経}の太い方の終枝で、膝窩とふくらはぎの深部を下り、内果の後ろを通って足底に至る。\n\nふくらはぎの筋と足底の筋を支配する。");
        yield return E("Common_fibular_nerve", "総腓骨神経", "総腓骨神経は{Sciatic_nerve|坐骨神経}から分かれて{Fibula|腓骨}頸を回る。ここでは皮膚のすぐ下にあり傷つきやすい。\n\n枝は{Tibialis_anterior|前脛骨筋}など足の背屈筋を支配し、損傷すると下垂足になる。");
    }

    /// <summary>
    /// Yields 24 entries from top to bottom: C1 and C2 by hand, then C3 to C7, T1 to T12 and L1 to
    /// L5 from one pattern per region. The patterns insert the number into the key, the name and
    /// the article, so a change to a pattern alters the whole region at once. The counts 7, 12 and
    /// 5 in the sentences must agree with the loop limits.
    /// </summary>
    private static IEnumerable<Entry> Vertebrae()
    {
        // Written out because the atlas has no vertebral body, so the general cervical text would
        // be wrong for it. The name carries the code C1 in brackets, while links elsewhere show
        // the shorter 環椎.
        yield return E("Vertebra_C1", "環椎（C1）", "環椎は第1頸椎である。椎体も棘突起もない骨の輪で、上関節面が{Skull|頭蓋}を支え、うなずく運動を可能にする。\n\n{Vertebra_C2|軸椎}の歯突起の周りを回る。");
        // Also written out, as the dens is peculiar to this vertebra. It and the atlas link to
        // each other.
        yield return E("Vertebra_C2", "軸椎（C2）", "軸椎は第2頸椎である。歯突起が{Vertebra_C1|環椎}の輪の中に立ち上がり、頭が左右に回る軸となる。");
        // Starts at 3 because C1 and C2 are already yielded above; starting lower would produce
        // their keys twice. For n = 3 the key is Vertebra_C3 and the name 第3頸椎（C3）. The seven
        // vertebrae mentioned in the sentence include the two written by hand.
        for (int n = 3; n <= 7; n++)
            yield return E("Vertebra_C" + n, "第" + n + "頸椎（C" + n + "）", "第" + n + "頸椎は頸部の7個の椎骨のひとつである。頸椎は椎体が小さく、椎孔は大きな三角形で、横突起には椎骨動脈の通る横突孔がある。\n\n{Spinal_cord|脊髄}がその椎孔を通る。");
        // The link is put together from the same number: n = 4 gives {Rib_4|第4肋骨}, and Ribs
        // produces the matching link back to Vertebra_T4. Both loops run from 1 to 12, and a
        // different limit in one of them would leave links without a target.
        for (int n = 1; n <= 12; n++)
            yield return E("Vertebra_T" + n, "第" + n + "胸椎（T" + n + "）", "第" + n + "胸椎は胸部の12個の椎骨のひとつである。胸椎はハート形の椎体と、下向きに傾いた長い棘突起をもち、肋骨と関節する肋骨窩がある。\n\n{Rib_" + n + "|第" + n + "肋骨}がこれと関節する。");
        // The number changes the key, the name and the opening words, as in 第5腰椎（L5）. The link to
        // Psoas_major is the same for the five entries.
        for (int n = 1; n <= 5; n++)
            yield return E("Vertebra_L" + n, "第" + n + "腰椎（L" + n + "）", "第" + n + "腰椎は腰部の5個の椎骨のひとつである。腰椎は上半身全体の重さを支えるため脊柱で最も大きな椎体をもち、棘突起は短く幅広い。\n\n{Psoas_major|大腰筋}が腰椎の側面から起こる。");
    }

    /// <summary>
    /// Yields one entry per rib number. The side is not part of the key, so twelve entries stand
    /// for the twelve pairs.
    /// </summary>
    private static IEnumerable<Entry> Ribs()
    {
        // The limit matches the twelve thoracic vertebrae, since the article of rib k links to
        // Vertebra_T followed by k.
        for (int k = 1; k <= 12; k++)
        {
            // The tests run in order, so the second is reached from 8 upwards. Rib 7 is a true rib
            // whose cartilage joins the sternum, rib 8 fails the first test and becomes a false
            // rib, and 11 and 12 fall through to the floating ribs. The phrases have no full stop
            // because the article adds it after inserting them.
            string kind = k <= 7 ? "真肋で、肋軟骨が直接胸骨に付く"
                : k <= 10 ? "仮肋で、肋軟骨がすぐ上の肋軟骨に付く"
                : "浮遊肋で、前端は腹壁の筋の中で自由に終わる";
            // For k = 11 the key is Rib_11, the first sentence describes a floating rib and the
            // next links to {Vertebra_T11|第11胸椎}. The second paragraph is the same for the twelve
            // ribs, so it has to hold for the floating ones too; it mentions the sternum as a part
            // of the rib cage and not as something this rib touches.
            yield return E("Rib_" + k, "第" + k + "肋骨", "第" + k + "肋骨は" + kind + "。\n\n後ろでは{Vertebra_T" + k + "|第" + k + "胸椎}と関節する。ほかの肋骨、{Sternum|胸骨}、胸椎とともに胸郭をつくり、{Lung|肺}を守り、呼吸とともに動く。");
        }
    }

    /// <summary>
    /// Keys must equal the English label to the letter, as the default comparer distinguishes case
    /// and spaces: the folder is "Hip bone" while the structure key is Hip_bone. A label can have
    /// one translation, so "Anterior compartment" becomes 前区画 without naming a limb. English labels
    /// follow anatomical usage: "Arm" is the upper arm, 上腕, and "Leg" the part below the knee, 下腿,
    /// whereas the whole limbs are 上肢 and 下肢. Writing a key twice raises no error with this
    /// initialiser syntax; the later line wins.
    /// </summary>
    private static readonly Dictionary<string, string> Folders = new()
    {
        ["Head and neck"] = "頭頸部",
        ["Skull"] = "頭蓋",
        ["Back"] = "背部",
        ["Vertebral column"] = "脊柱",
        ["Cervical vertebrae"] = "頸椎",
        ["Thoracic vertebrae"] = "胸椎",
        ["Lumbar vertebrae"] = "腰椎",
        ["Sacrum and coccyx"] = "仙骨と尾骨",
        ["Thorax"] = "胸部",
        ["Rib cage"] = "胸郭",
        ["Ribs"] = "肋骨",
        ["Upper limb"] = "上肢",
        ["Shoulder girdle"] = "上肢帯",
        ["Arm"] = "上腕",
        ["Forearm"] = "前腕",
        ["Hand"] = "手",
        ["Pelvis"] = "骨盤",
        ["Pelvic girdle"] = "下肢帯",
        ["Lower limb"] = "下肢",
        ["Thigh"] = "大腿",
        ["Knee"] = "膝",
        ["Leg"] = "下腿",
        ["Foot"] = "足",
        ["Groin"] = "鼡径部",
        ["Hip joint"] = "股関節",
        ["Attachments"] = "筋の付着部",
        ["Clavicle"] = "鎖骨",
        ["Humerus"] = "上腕骨",
        ["Scapula"] = "肩甲骨",
        ["Radius"] = "橈骨",
        ["Ulna"] = "尺骨",
        ["Hip bone"] = "寛骨",
        ["Tibia"] = "脛骨",
        ["Femur"] = "大腿骨",
        ["Calcaneus"] = "踵骨",
        ["Muscles of mastication"] = "咀嚼筋",
        ["Neck"] = "頸部",
        ["Back muscles"] = "背筋",
        ["Chest wall"] = "胸壁",
        ["Abdomen"] = "腹部",
        ["Abdominal wall"] = "腹壁",
        ["Shoulder"] = "肩",
        ["Gluteal region"] = "殿部",
        ["Anterior compartment"] = "前区画",
        ["Medial compartment"] = "内側区画",
        ["Posterior compartment"] = "後区画",
        ["Bony landmarks"] = "骨の指標",
        ["Lateral compartment"] = "外側区画",
        ["Posterior abdominal wall"] = "後腹壁",
        ["Diaphragm"] = "横隔膜",
        ["Cranial cavity"] = "頭蓋腔",
        ["Mediastinum"] = "縦隔",
        ["Pleural cavities"] = "胸膜腔",
        ["Airways"] = "気道",
        ["Upper abdomen"] = "上腹部",
        ["Lower abdomen"] = "下腹部",
        ["Retroperitoneum"] = "後腹膜腔",
        ["Pelvic cavity"] = "骨盤腔",
        ["Great vessels"] = "大血管",
        ["Neck vessels"] = "頸部の血管",
        ["Arm vessels"] = "上腕の血管",
        ["Forearm vessels"] = "前腕の血管",
        ["Abdominal vessels"] = "腹部の血管",
        ["Pelvic vessels"] = "骨盤の血管",
        ["Thigh vessels"] = "大腿の血管",
        ["Leg vessels"] = "下腿の血管",
        ["Vertebral canal"] = "脊柱管",
        ["Neck nerves"] = "頸部の神経",
        ["Thoracic nerves"] = "胸部の神経",
        ["Nerves of the upper limb"] = "上肢の神経",
        ["Nerves of the lower limb"] = "下肢の神経",
    };

    /// <summary>
    /// Kept apart from Folders although some labels occur in both: "Attachments" has the same
    /// Japanese text in the two tables, and a correction has to be made twice. "Heart" is also a
    /// structure key, whose name is set in Structures and not here.
    /// </summary>
    private static readonly Dictionary<string, string> Categories = new()
    {
        ["Bones"] = "骨",
        ["Ligaments"] = "靱帯",
        ["Attachments"] = "筋の付着部",
        ["Muscles"] = "筋",
        ["Brain"] = "脳",
        ["Heart"] = "心臓",
        ["Respiratory system"] = "呼吸器系",
        ["Digestive system"] = "消化器系",
        ["Urinary system"] = "泌尿器系",
        ["Lymph organs"] = "リンパ器官",
        ["Endocrine glands"] = "内分泌腺",
        ["Arteries"] = "動脈",
        ["Veins"] = "静脈",
        ["Nerves"] = "神経",
    };

    /// <summary>
    /// Also keyed by the English name. "Muscles" and "Nerves" repeat the wording of Categories and
    /// should stay the same as there, while "Organs" and "Vessels" are broader than the single
    /// categories and exist here alone.
    /// </summary>
    private static readonly Dictionary<string, string> SceneNames = new()
    {
        ["Skeleton"] = "骨格",
        ["Muscles"] = "筋",
        ["Organs"] = "臓器",
        ["Vessels"] = "血管",
        ["Nerves"] = "神経",
    };

    /// <summary>
    /// Keys are matched with case, and both Lb_ and lb_ occur, so copy them exactly. Spaces and
    /// line breaks at the ends of values are part of the text: Ms_invalidBookmark ends in a colon
    /// and a space and Ms_invalidBookmark2 opens with a space, so the sentence reads on across a
    /// gap between them. Some texts quote others. Ms_HiddenObject names the button 調べる from
    /// Nm_Examine, and Nm_HomeInspectContext repeats Nm_Inspect and Nm_Context, so renaming a
    /// button means updating these too. Tags such as [F Bold] in Ms_defaultText are to be left
    /// untranslated.
    /// </summary>
    private static readonly Dictionary<string, string> Ui = new()
    {
        ["Nm_OK"] = "OK",
        ["Nm_Overwrite"] = "上書きしますか？",
        ["Nm_RemoveQ"] = "削除しますか？",
        ["Nm_Remove"] = "削除",
        ["Nm_Edit"] = "編集",
        ["Nm_EditQ"] = "編集を保存せずに\n終了しますか？\n",
        ["Nm_Confirm"] = "確認",
        ["Nm_Cancel"] = "キャンセル",
        ["Nm_Done"] = "完了",
        ["Nm_userInformation"] = "ユーザー情報",
        ["Nm_flip"] = "左右反転",
        ["Nm_flop"] = "上下反転",
        ["Nm_Examine"] = "調べる",
        ["Nm_Inspect"] = "詳しく見る",
        ["Nm_Context"] = "周辺構造",
        ["Nm_AllSolid"] = "すべて不透明",
        ["Nm_Ghost"] = "半透明",
        ["Nm_Opaque"] = "不透明",
        ["Nm_Hide"] = "非表示",
        ["Nm_Show"] = "表示",
        ["Nm_Home"] = "ホーム",
        ["Nm_HomeAll"] = "すべてホーム",
        ["Nm_Single"] = "単一",
        ["Nm_Multi"] = "複数",
        ["Nm_Clear"] = "クリア",
        ["Nm_Scenes"] = "シーン",
        ["Nm_Groups"] = "グループ",
        ["Nm_Cameras"] = "カメラ",
        ["Nm_AddVisible"] = "表示中を追加",
        ["Nm_AddSelected"] = "選択中を追加",
        ["Nm_BackgroundColor"] = "背景色",
        ["Nm_TextSize"] = "文字サイズ",
        ["Nm_HomeOnSelect"] = "選択時にホーム",
        ["Nm_HomeInspectContext"] = "詳しく見る/周辺構造でホーム",
        ["Nm_HomeOnSelectInSlide"] = "スライドで選択時にホーム",
        ["Nm_AddToFavs"] = "お気に入りに追加",
        ["Nm_SaveSlideImage"] = "スライド画像を保存",
        ["Nm_SaveModelImage"] = "モデル画像を保存",
        ["Nm_RelatedMedia"] = "関連メディア",
        ["Nm_FavouritesScenes"] = "お気に入りのシーン",
        ["Nm_Reset"] = "リセット",
        ["Nm_Layers"] = "レイヤー",
        ["Nm_HideDissections"] = "解剖写真を非表示",
        ["Nm_RotateLeft"] = "左に回転",
        ["Nm_RotateRight"] = "右に回転",
        ["Nm_RotateDown"] = "下に回転",
        ["Nm_RotateUp"] = "上に回転",
        ["Nm_AlignRight"] = "右に揃える",
        ["Nm_AlignLeft"] = "左に揃える",
        ["Nm_ZoomIn"] = "拡大",
        ["Nm_ZoomOut"] = "縮小",
        ["Nm_PanLeft"] = "左に移動",
        ["Nm_PanRight"] = "右に移動",
        ["Nm_PanDown"] = "下に移動",
        ["Nm_PanUp"] = "上に移動",
        ["Nm_PanDownLeft"] = "左下に移動",
        ["Nm_PanDownRight"] = "右下に移動",
        ["Nm_PanUpLeft"] = "左上に移動",
        ["Nm_PanUpRight"] = "右上に移動",
        ["Lb_SearchPrompt "] = "検索語を入力してください",
        ["Lb_ShowTitle"] = "構造名を表示",
        ["Lb_ShowGimbal"] = "方向キューブ",
        ["Lb_ColorPicker"] = "強調表示の色",
        ["Lb_OutlineMode"] = "輪郭のみ",
        ["Lb_CadaverMode"] = "解剖体の色",
        ["Lb_ShowWalls"] = "壁を表示",
        ["Lb_DownloadCode"] = "上に8文字のアクセスコードを入力してください",
        ["Lb_DownloadCodeLength"] = "アクセスコードは8文字です",
        ["Lb_defaultImageNamePrompt"] = "画像名を入力",
        ["Lb_defaultFavouritesNamePrompt"] = "名前を入力",
        ["Lb_defaultFavouritesName"] = "無題",
        ["Lb_Loading"] = "読み込み中",
        ["Lb_SaveImageAs"] = "画像に名前を付けて保存",
        ["Lb_ConfirmClear"] = "クリアの確認",
        ["Lb_ShareLinkAs"] = "リンクを共有",
        ["Lb_CloseQS"] = "クイックスタートガイドを閉じる",
        ["Lb_StartApp"] = "開始",
        ["Lb_Version"] = "バージョン",
        ["Lb_ShowAtStartup"] = "起動時に表示",
        ["Lb_NoResultsFound"] = "見つかりませんでした",
        ["Lb_EnterAccessCode"] = "アクセスコードを入力",
        ["Lb_UIscale"] = "UIの拡大率",
        ["Lb_ZoomSpeed"] = "ズーム速度",
        ["Lb_ResetFavs"] = "お気に入りをリセット",
        ["Lb_ARsetting"] = "ARの向き",
        ["Lb_ARupright"] = "立位",
        ["Lb_ARsupine"] = "仰臥位",
        ["Lb_ARprone"] = "腹臥位",
        ["Lb_EnableAR"] = "ARを有効にする",
        ["lb_ImageSavedToAlbum"] = "画像をフォトアルバムに保存しました",
        ["lb_ImageSaveFailed"] = "画像を保存できませんでした",
        ["Lb_transparentPngs"] = "白背景で画像を保存",
        ["Lb_DefaultSceneTextLabel"] = "タップしてテキストを編集、長押ししてドラッグで移動",
        ["lb_ImageSaveNotSupported"] = "申し訳ありません。お使いの端末では画像ギャラリーに保存できません。画像はアプリケーションのデータフォルダーに保存されました ",
        ["Ms_defaultText"] = "[F Bold]Quorvexの3D Strovane人体解剖学へようこそ[F Arial]\n\n3Dモデルの解剖構造をタップすると、ここに説明が表示されます。\n\n",
        ["Ms_bookmarkExists"] = "お気に入りを上書きしますか？",
        ["Ms_Load"] = "読み込み中",
        ["Ms_FetchCode"] = "アクセスコードを取得しています",
        ["Ms_invalidBookmark"] = "読み込もうとしているブックマークは別のタイトル用に作成されています。\n 次を読み込んでください: ",
        ["Ms_invalidBookmark2"] = " その後、もう一度お試しください\n",
        ["Ms_invalidBookmark3"] = "入力されたコードを認識できませんでした。コードが正しいか確認して、もう一度お試しください\n",
        ["Ms_invalidBookmark4"] = "この製品とログインにはエクスポートされたブックマークがありません\n",
        ["Ms_PleaseWaitWeblink"] = "リンクを作成しています。しばらくお待ちください",
        ["Ms_Antialiasing"] = "警告:\n1. 高解像度の静止画にはラベルや描画は保存されません。\n\n2. グラフィックカードによっては高解像度の静止画で\nアンチエイリアスに対応していません。保存に失敗する場合はアンチエイリアスをオフにしてください。\n",
        ["Ms_HiddenObject"] = "申し訳ありません。探している構造は隠れています。\n強調表示されていますが、ほかの構造に覆われています。\n構造を見るには「調べる」ボタンを使ってください。",
        ["Ms_NotAvailableInThisRegion"] = "この領域では利用できません。\n\nただし次に含まれています:",
        ["Ms_ShareRetrievalErrorIpad"] = "共有URLの取得中に問題が発生しました。\nインターネット接続を確認して、もう一度お試しください。\n問題が解決しない場合はテクニカルサポートにお問い合わせください",
        ["Ms_StorageSpaceFull"] = "お気に入りの保存領域がいっぱいです。\n続けるにはいくつか削除してください",
        ["Ms_FailedToConnect"] = "インターネットに接続できませんでした。接続を確認して、もう一度お試しください",
        ["Ms_NoFavToRemove"] = "削除できるお気に入りがありません",
        ["Ms_FavsExported"] = "お気に入りをエクスポートしました。別のコンピューターでは「すべてインポート」ボタンで読み込めます",
        ["Ms_FavsExportedMulti"] = "お気に入りをエクスポートしました。再度インポートするためにこのアクセスコードを控えてください（大文字と小文字を区別）: ",
        ["Ms_ExportFailed"] = "申し訳ありません。問題が発生しました。ログインしたままか確認して、もう一度お試しください。\n問題が解決しない場合はサポートにお問い合わせください。",
        ["Ms_ClearAllMarkup"] = "すべての書き込みを消去しますか？",
        ["Ms_EnterCode"] = "8文字の共有コードを入力してください",
        ["Ms_ServerIsBusy"] = "サーバーの応答が非常に遅くなっています。混み合っている可能性があります。\nしばらくしてからもう一度お試しください",
        ["Ms_BookmarkHasAttachments"] = "開こうとしているお気に入りには、iPadアプリで表示できない添付ファイルが含まれています。\nこのお気に入りをすべて見るにはデスクトップ版をお使いください。",
        ["Ms_CopiedToPasteBoard"] = "URLをクリップボードにコピーしました",
        ["Ms_GroupNotInScene"] = "警告: 現在のギャラリーシーンに含まれない構造をビューに追加しようとしています。\nこれらは検索や目次には表示されません。",
        ["Ms_RestartToTakeEffect"] = "変更を反映するには再起動が必要な場合があります",
        ["Ms_RestartIsRequired"] = "変更を反映するには再起動が必要です",
        ["Ms_FavsReset"] = "お気に入りをリセットしました",
        ["Ms_InstallAR"] = "Play ストアからGoogleの\nARCoreをインストールし、このアプリを完全に再起動してください。\nまだすべての端末が対応しているわけではありません。",
    };

    // Last: the tables above must be initialised before the pack is built from them.
    public static readonly LanguagePack Pack = Texts.Pack("japanese", "左{0}", "右{0}", Structures(), Folders, Categories, Ui,
        "3D Strovane人体解剖学", SceneNames);
}
