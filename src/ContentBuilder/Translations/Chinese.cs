/*
 * Supplies the Chinese language pack, which is assembled once in the static field Pack at the end
 * of the class. Structures streams the names and articles of the anatomy and splices in Vertebrae
 * and Ribs, which generate their repetitive entries in loops. Four dictionaries hold the shorter
 * labels: folders, categories, scene names and UI texts. The articles refer to one another by key,
 * so a key is shared between its own entry and the links in other entries. The iterators read none
 * of the static tables, and they run only when the sequence is enumerated.
 */
using static Strovane.ContentBuilder.Translations.Texts;

namespace Strovane.ContentBuilder.Translations;

/// <summary>
/// Simplified Chinese texts. Structure names and articles are keyed by the name without side and get
/// the side from the side forms; folder and category labels are keyed by their English text, UI texts by key.
/// </summary>
public static class Chinese
{
    /// <summary>
    /// Yields one entry per structure, in the order key, Chinese name, article. The entries run by
    /// kind: bones, ligaments, muscle attachments, bony landmarks, muscles, organs, vessels and
    /// nerves. A paired structure has one entry without a side, so its article must read correctly
    /// for left and right alike. The side patterns given to Pack are prefixes: "左{0}" around 肱骨
    /// makes 左肱骨, so a name must still make sense with 左 or 右 in front of it.
    /// </summary>
    private static IEnumerable<Entry> Structures()
    {
        // Articles carry inline links of the form {key|words}. The part before the bar is the key
        // of another entry and must be spelled exactly like it, underscores included; the part
        // after it is what the sentence needs and may differ from that entry's name. Here
        // {Vertebra_C1|寰椎} points to the entry named 寰椎（C1）. When a key changes, the links to it
        // in other articles have to change too. The "\n\n" separates paragraphs.
        yield return E("Skull", "颅骨", "颅骨是头部的骨性支架。脑颅包围并保护{Cerebrum|大脑}，面颅构成眶、鼻腔并承载上颌牙齿。\n\n颅骨坐落在{Vertebra_C1|寰椎}上，并借两侧颞下颌关节与{Mandible|下颌骨}相连。");
        yield return E("Mandible", "下颌骨", "下颌骨是面部最大、最坚固的骨，也是颅骨中唯一能活动的骨。其马蹄形的下颌体承载下颌牙齿，两侧下颌支向上与颞骨构成颞下颌关节。\n\n{Masseter|咬肌}和{Temporalis|颞肌}使口闭合。");
        // An iterator cannot yield a whole sequence at once, so the entries are passed on one by
        // one. They stand here to keep the spine together, between the skull and the sacrum.
        foreach (var e in Vertebrae()) yield return e;
        yield return E("Sacrum", "骶骨", "骶骨呈三角形，由5块骶椎融合而成。它构成骨盆的后壁，借骶髂关节与两侧{Hip_bone|髋骨}相连，把躯干的重量传向下肢。");
        yield return E("Coccyx", "尾骨", "尾骨是脊柱最下端的小骨，由3～5块退化的尾椎融合而成，位于{Sacrum|骶骨}下方。\n\n臀大肌、盆底肌和一些韧带附着于尾骨。");
        // A link names one key, so a mention of the ribs in general goes to Rib_1 as their
        // representative. The seven pairs named here must agree with the limit k <= 7 in Ribs,
        // which calls the same ribs true ribs.
        yield return E("Sternum", "胸骨", "胸骨是位于胸前正中的扁骨，分为胸骨柄、胸骨体和剑突三部分。\n\n{Clavicle|锁骨}和上7对{Rib_1|肋}的肋软骨与之相连；它从前方保护{Heart|心}。");
        // The twelve ribs follow the sternum, which completes the rib cage before the bones of the
        // upper limb begin.
        foreach (var e in Ribs()) yield return e;
        yield return E("Clavicle", "锁骨", "锁骨呈S形，横架于颈根部。它把肩部撑离躯干，内侧与{Sternum|胸骨}、外侧与{Scapula|肩胛骨}构成关节。\n\n锁骨是最易骨折的骨之一。");
        yield return E("Scapula", "肩胛骨", "肩胛骨是贴于胸廓后面的三角形扁骨。肩胛冈向外延续为肩峰，关节盂与{Humerus|肱骨}头构成肩关节。\n\n{Trapezius|斜方肌}、{Deltoid|三角肌}等许多肌附着于肩胛骨。");
        yield return E("Humerus", "肱骨", "肱骨是上臂的长骨。肱骨头与{Scapula|肩胛骨}的关节盂相关节；下端的滑车和小头在肘部分别与{Ulna|尺骨}和{Radius|桡骨}相关节。\n\n{Radial_nerve|桡神经}沿肱骨体后面的桡神经沟绕行。");
        yield return E("Radius", "桡骨", "桡骨位于前臂外侧（拇指侧）。前臂旋转时，盘状的桡骨头在{Ulna|尺骨}上转动；宽大的下端与{Carpal_bones|腕骨}构成桡腕关节的主要部分。\n\n桡骨下端骨折即常见的科利斯骨折。");
        yield return E("Ulna", "尺骨", "尺骨位于前臂内侧（小指侧）。其上端钩状的鹰嘴构成肘尖，并与{Humerus|肱骨}滑车相关节。\n\n前臂旋前和旋后时，桡骨绕尺骨转动。");
        // One entry describes all eight carpal bones as a group, so links from the radius and the
        // metacarpals lead here and not to a single bone. The metacarpals, phalanges, cuneiforms
        // and metatarsals are handled in the same way.
        yield return E("Carpal_bones", "腕骨", "8块腕骨排成两列构成腕部：近侧列为手舟骨、月骨、三角骨和豌豆骨，远侧列为大多角骨、小多角骨、头状骨和钩骨。\n\n它们把{Radius|桡骨}与{Metacarpals|掌骨}连接起来。");
        yield return E("Metacarpals", "掌骨", "5块掌骨构成手掌的骨架。每块掌骨分为底、体和头，掌骨头与相应手指的近节{Phalanges_hand|指骨}构成掌指关节。\n\n第1掌骨（拇指）最短，也最灵活。");
        yield return E("Phalanges_hand", "指骨", "指骨共14块：第2～5指各有近节、中节和远节3块，拇指只有2块。\n\n指骨间关节为屈戌关节，使手指屈伸。");
        yield return E("Hip_bone", "髋骨", "髋骨由髂骨、坐骨和耻骨在青春期融合而成。三骨会合于髋臼，容纳{Femur|股骨}头构成髋关节。\n\n左右髋骨与{Sacrum|骶骨}共同构成骨盆。");
        yield return E("Femur", "股骨", "股骨是人体最长、最强壮的骨。股骨头与{Hip_bone|髋骨}的髋臼相关节；股骨颈和大转子有髋部肌附着；下端两个髁与{Tibia|胫骨}和{Patella|髌骨}构成膝关节。");
        yield return E("Patella", "髌骨", "髌骨是人体最大的籽骨，位于膝前的股四头肌腱内，在{Femur|股骨}两髁之间的沟中滑动。\n\n它增加伸膝肌的力臂；{Patellar_ligament|髌韧带}将其连于{Tibia|胫骨}。");
        yield return E("Tibia", "胫骨", "胫骨是小腿内侧粗大的承重骨。上端平坦的胫骨平台承接{Femur|股骨}髁，下端形成内踝和踝关节顶，位于{Talus|距骨}之上。\n\n胫骨前缘紧贴皮下。");
        yield return E("Fibula", "腓骨", "腓骨是小腿外侧细长的骨，承重很少，主要供肌附着；下端形成外踝，从外侧稳定{Talus|距骨}。\n\n{Common_fibular_nerve|腓总神经}绕过腓骨颈。");
        yield return E("Talus", "距骨", "距骨与{Tibia|胫骨}和{Fibula|腓骨}构成踝关节，把体重传给{Calcaneus|跟骨}和足前部。\n\n距骨上没有肌附着。");
        yield return E("Calcaneus", "跟骨", "跟骨是最大的跗骨，位于{Talus|距骨}下方，构成足跟，每走一步都承受体重。\n\n{Gastrocnemius|腓肠肌}和{Soleus|比目鱼肌}的跟腱止于其后面。");
        yield return E("Navicular", "足舟骨", "足舟骨呈舟形，位于足内侧，介于{Talus|距骨}头与3块{Cuneiforms|楔骨}之间。\n\n它是足内侧纵弓的拱顶石。");
        yield return E("Cuboid", "骰骨", "骰骨是位于{Calcaneus|跟骨}前方的外侧跗骨，第4、5{Metatarsals|跖骨}与其前面相关节。\n\n其下面的沟内有腓骨长肌腱通过。");
        yield return E("Cuneiforms", "楔骨", "3块楔骨（内侧、中间和外侧楔骨）位于{Navicular|足舟骨}与第1～3{Metatarsals|跖骨}之间。\n\n它们的楔形构成足的横弓。");
        yield return E("Metatarsals", "跖骨", "5块跖骨构成足的中部。跖骨头构成前脚掌，踮脚时承受大部分体重。\n\n第1跖骨（拇趾）最短最粗。");
        yield return E("Phalanges_foot", "趾骨", "趾骨共14块：拇趾2块，其余各趾各3块。\n\n趾骨比指骨短，行走时帮助保持平衡和蹬地。");

        // The ligaments start here. This article ties together the kneecap, the thigh muscle and
        // the shin bone, and the entry for the quadriceps insertion links back to it, so the three
        // accounts of the same pull on the tibia should stay in agreement.
        yield return E("Patellar_ligament", "髌韧带", "髌韧带是从{Patella|髌骨}下端到胫骨粗隆的坚韧扁带，是股四头肌腱的延续，把{Rectus_femoris|股直肌}和股肌的拉力传到{Tibia|胫骨}。\n\n叩击髌韧带可引出膝跳反射。");
        yield return E("Medial_collateral_ligament", "胫侧副韧带", "胫侧副韧带（膝内侧副韧带）是膝内侧宽而扁的韧带，从{Femur|股骨}内上髁至{Tibia|胫骨}。\n\n它防止膝关节向内侧张开，常与内侧半月板同时损伤。");
        yield return E("Lateral_collateral_ligament", "腓侧副韧带", "腓侧副韧带（膝外侧副韧带）是膝外侧的圆索状韧带，从{Femur|股骨}外上髁至{Fibula|腓骨}头。\n\n它防止膝关节向外侧张开。");
        // The words of the first link in the second paragraph mean the femoral vessels, while its
        // key is the artery alone. The link text follows the sentence, and the key picks one
        // structure to open.
        yield return E("Inguinal_ligament", "腹股沟韧带", "腹股沟韧带从{Hip_bone|髋骨}的髂前上棘延伸至耻骨结节，是{External_oblique|腹外斜肌}腱膜下缘卷曲增厚而成。\n\n{Femoral_artery|股血管}和{Femoral_nerve|股神经}从其深面进入股部。");
        yield return E("Iliofemoral_ligament", "髂股韧带", "髂股韧带呈倒Y形，从髂骨延伸至{Femur|股骨}转子间线，加强髋关节前面。\n\n它是人体最强韧的韧带，限制髋关节过伸，使人站立时几乎不费肌力。");
        yield return E("Anterior_longitudinal_ligament", "前纵韧带", "前纵韧带是沿椎体前面下行的宽韧带，从{Skull|颅骨}底一直延伸到{Sacrum|骶骨}。\n\n它连结椎体和椎间盘，限制脊柱过度后伸。");

        // Attachment keys are built from Att_Origin_ or Att_Insertion_ and the key of the muscle,
        // so Att_Insertion_Deltoid belongs to Deltoid. Each of these ten articles also links to
        // that muscle and names the bone or the bony point where it attaches. Renaming a muscle's
        // key therefore touches its attachment keys as well as the links.
        yield return E("Att_Insertion_Sternocleidomastoid", "胸锁乳突肌止点", "{Sternocleidomastoid|胸锁乳突肌}在此止于耳后颞骨的乳突和上项线外侧部；其两个头分别起自{Sternum|胸骨}和{Clavicle|锁骨}。");
        // The name is limited to the clavicular part because the key covers one area of a wider
        // origin; the article mentions the acromion and the spine of the scapula for the rest. The
        // entry for the short head of the biceps uses the same kind of bracketed limit.
        yield return E("Att_Origin_Deltoid", "三角肌起点（锁骨部）", "{Deltoid|三角肌}锁骨部起自{Clavicle|锁骨}外侧1/3的前面；其余部分起自肩峰和{Scapula|肩胛骨}的肩胛冈。");
        yield return E("Att_Insertion_Deltoid", "三角肌止点", "{Deltoid|三角肌}止于三角肌粗隆，即{Humerus|肱骨}体中部外侧面的粗糙区。");
        yield return E("Att_Origin_Biceps_brachii", "肱二头肌起点（短头）", "{Biceps_brachii|肱二头肌}短头起自{Scapula|肩胛骨}喙突尖，长头起自盂上结节。");
        yield return E("Att_Insertion_Biceps_brachii", "肱二头肌止点", "{Biceps_brachii|肱二头肌}止于肘下方{Radius|桡骨}的桡骨粗隆，因此既能屈肘，又能使前臂旋后。");
        yield return E("Att_Insertion_Triceps_brachii", "肱三头肌止点", "{Triceps_brachii|肱三头肌}止于肘尖{Ulna|尺骨}鹰嘴的上面。");
        yield return E("Att_Origin_Rectus_femoris", "股直肌起点", "{Rectus_femoris|股直肌}直头起自{Hip_bone|髋骨}的髂前下棘，反折头起自髋臼上缘。");
        // The key follows the rectus femoris, but the name speaks of the whole quadriceps, because
        // the rectus and the vasti reach the tibia through the same tendon and ligament. Keep the
        // wider name even though the key mentions one head.
        yield return E("Att_Insertion_Rectus_femoris", "股四头肌止点（胫骨粗隆）", "{Rectus_femoris|股直肌}和股肌经{Patella|髌骨}和{Patellar_ligament|髌韧带}止于{Tibia|胫骨}粗隆。");
        yield return E("Att_Insertion_Gluteus_maximus", "臀大肌止点", "{Gluteus_maximus|臀大肌}一部分止于{Femur|股骨}上段后面的臀肌粗隆，其余部分移行为髂胫束。");
        // Named after the Achilles tendon and not after the muscle in the key, since the soleus
        // shares this insertion. The article therefore links to both muscles.
        yield return E("Att_Insertion_Gastrocnemius", "跟腱止点", "{Gastrocnemius|腓肠肌}和{Soleus|比目鱼肌}的跟腱止于{Calcaneus|跟骨}后面的中部。");

        // Keys with Reg_ stand for landmarks on a bone, not for separate bones. Each of the three
        // articles links to the bone that carries the landmark and to a muscle or nerve that makes
        // it worth finding.
        yield return E("Reg_Iliac_crest", "髂嵴", "髂嵴是{Hip_bone|髋骨}中髂骨弯曲的上缘，在腰部可以摸到，从髂前上棘延伸到髂后上棘。\n\n腹肌、{Latissimus_dorsi|背阔肌}和{Erector_spinae|竖脊肌}附着于髂嵴；临床常在此抽取骨髓。");
        yield return E("Reg_Greater_trochanter", "大转子", "大转子是{Femur|股骨}上端外侧的粗大隆起，在髋部外侧可以摸到。\n\n{Gluteus_medius|臀中肌}和其他髋部短肌止于大转子。");
        // The name includes the humerus because the femur has a medial epicondyle too, and the
        // article on the medial collateral ligament mentions that one. Without the bone the two
        // could be confused.
        yield return E("Reg_Medial_epicondyle", "肱骨内上髁", "肱骨内上髁是{Humerus|肱骨}下端内侧的明显突起，前臂屈肌起自于此。\n\n{Ulnar_nerve|尺神经}在其后方的沟内通过。");

        // The muscles start here. Their articles mostly give the course or the origin and
        // insertion first and the action after it, with links to the bones, so facts about an
        // attachment can appear both here and in an Att_ entry and should be changed together.
        yield return E("Temporalis", "颞肌", "颞肌是位于颞窝的扇形咀嚼肌，止于{Mandible|下颌骨}冠突，使下颌骨上提和后退。");
        yield return E("Masseter", "咬肌", "咬肌是厚而呈四边形的咀嚼肌，从颧弓至{Mandible|下颌骨}角。\n\n它上提下颌骨、咬紧牙齿；咬牙时可在面颊摸到。");
        yield return E("Sternocleidomastoid", "胸锁乳突肌", "胸锁乳突肌斜行于颈侧，从{Sternum|胸骨}和{Clavicle|锁骨}至耳后的乳突。\n\n一侧收缩使头转向对侧，两侧同时收缩使颈前屈。");
        yield return E("Trapezius", "斜方肌", "斜方肌是项部和背上部宽大的扁肌，起自枕骨及颈、胸椎棘突，止于{Clavicle|锁骨}和{Scapula|肩胛骨}。\n\n它上提、旋转并稳定肩胛骨。");
        yield return E("Deltoid", "三角肌", "三角肌形成肩部的圆隆外形。它起自{Clavicle|锁骨}、肩峰和肩胛冈，止于{Humerus|肱骨}。\n\n它是上臂主要的外展肌。");
        yield return E("Pectoralis_major", "胸大肌", "胸大肌是胸前壁强大的扇形肌，起自{Clavicle|锁骨}、{Sternum|胸骨}和肋软骨，止于{Humerus|肱骨}。\n\n它使上臂内收和旋内。");
        yield return E("Latissimus_dorsi", "背阔肌", "背阔肌是全身面积最大的扁肌，起自背下部和骨盆，止于{Humerus|肱骨}前面。\n\n它使上臂向下、向后拉，如攀爬和游泳时。");
        yield return E("Serratus_anterior", "前锯肌", "前锯肌以肌齿起自上8～9{Rib_1|肋}，止于{Scapula|肩胛骨}内侧缘。\n\n它使肩胛骨紧贴胸廓并向前移动。");
        yield return E("Rectus_abdominis", "腹直肌", "腹直肌在腹前正中线两侧纵行，从{Sternum|胸骨}剑突和肋软骨至耻骨。腱划把它分成数个肌腹。\n\n它使躯干前屈并增加腹压。");
        yield return E("External_oblique", "腹外斜肌", "腹外斜肌是腹前外侧壁最大、最浅的扁肌，肌纤维从下位肋斜向前下；其腱膜下缘形成{Inguinal_ligament|腹股沟韧带}。\n\n它使躯干前屈和旋转。");
        // Besides its action, this article lists what passes through the diaphragm. The oesophagus
        // and inferior vena cava articles describe the same passage from their side, and the
        // phrenic nerve article repeats the nerve supply. The word 膈 is also used for the folder
        // of the same English name, which has its own line in Folders.
        yield return E("Diaphragm", "膈", "膈是分隔胸腔和腹腔的穹窿形扁肌，是最主要的呼吸肌：收缩时穹窿下降，使空气进入{Lung|肺}。\n\n膈由{Phrenic_nerve|膈神经}支配，{Oesophagus|食管}、{Aorta|主动脉}和{Inferior_vena_cava|下腔静脉}穿过膈。");
        yield return E("Erector_spinae", "竖脊肌", "竖脊肌是脊柱两侧纵行的长肌群，从{Sacrum|骶骨}延伸到枕骨。\n\n它使脊柱后伸、维持直立姿势，并使躯干侧屈。");
        yield return E("Psoas_major", "腰大肌", "腰大肌起自腰椎侧面，经骨盆下行，止于{Femur|股骨}小转子。\n\n它是最强大的屈髋肌。");
        yield return E("Biceps_brachii", "肱二头肌", "肱二头肌位于上臂前面，两个头起自{Scapula|肩胛骨}，肌腱止于{Radius|桡骨}。\n\n它屈肘，也是前臂最有力的旋后肌。");
        yield return E("Triceps_brachii", "肱三头肌", "肱三头肌是上臂后面唯一的肌，三个头合成一条肌腱，止于{Ulna|尺骨}鹰嘴。\n\n它使肘关节伸直。");
        yield return E("Brachioradialis", "肱桡肌", "肱桡肌从{Humerus|肱骨}下端外侧缘至{Radius|桡骨}下端。\n\n它屈肘，在前臂处于半旋前位时作用最强。");
        yield return E("Flexor_digitorum_superficialis", "指浅屈肌", "指浅屈肌位于前臂前面，四条肌腱经腕管止于第2～5指中节指骨。\n\n它屈指和屈腕。");
        yield return E("Extensor_digitorum", "指伸肌", "指伸肌位于前臂后面，四条肌腱越过手背至第2～5指。\n\n它伸指和伸腕。");
        yield return E("Gluteus_maximus", "臀大肌", "臀大肌是人体最大的肌，形成臀部隆起。它起自骨盆、{Sacrum|骶骨}和{Coccyx|尾骨}，止于{Femur|股骨}和髂胫束。\n\n它使髋关节后伸，如上楼梯或起立时。");
        yield return E("Gluteus_medius", "臀中肌", "臀中肌位于骨盆外侧面，止于{Femur|股骨}大转子。\n\n它使大腿外展，行走时保持骨盆水平。");
        // The key describes one head of the quadriceps. The vastus lateralis and medialis have
        // their own entries, so this text stresses what sets the rectus apart: it crosses two
        // joints and so also flexes the hip.
        yield return E("Rectus_femoris", "股直肌", "股直肌是股四头肌中唯一跨越两个关节的头。它起自{Hip_bone|髋骨}，经{Patella|髌骨}止于{Tibia|胫骨}。\n\n它屈髋并伸膝。");
        yield return E("Vastus_lateralis", "股外侧肌", "股外侧肌是股四头肌中最大的头，位于大腿外侧。\n\n它伸膝，其肌腱止于{Patella|髌骨}。");
        yield return E("Vastus_medialis", "股内侧肌", "股内侧肌在膝上方的大腿内侧形成隆起。\n\n它伸膝，并引导{Patella|髌骨}在滑车沟中运动。");
        yield return E("Sartorius", "缝匠肌", "缝匠肌是人体最长的肌，从髂前上棘斜越大腿前面，止于{Tibia|胫骨}上端内侧面。\n\n它屈髋、屈膝并使大腿旋外。");
        yield return E("Adductor_longus", "长收肌", "长收肌起自耻骨，止于{Femur|股骨}后面。\n\n它使大腿内收。");
        yield return E("Biceps_femoris", "股二头肌", "股二头肌是大腿后群外侧的肌，起自坐骨结节和{Femur|股骨}，止于{Fibula|腓骨}头。\n\n它屈膝并伸髋。");
        yield return E("Semitendinosus", "半腱肌", "半腱肌位于大腿后面内侧，起自坐骨结节，以长腱止于{Tibia|胫骨}上端内侧面。\n\n它屈膝并伸髋。");
        yield return E("Gastrocnemius", "腓肠肌", "腓肠肌以内、外两个头形成小腿肚。它起自膝上方的{Femur|股骨}，经跟腱止于{Calcaneus|跟骨}。\n\n它提起足跟并屈膝。");
        yield return E("Soleus", "比目鱼肌", "比目鱼肌是位于{Gastrocnemius|腓肠肌}深面的宽扁肌，起自{Tibia|胫骨}和{Fibula|腓骨}，经跟腱止于跟骨。\n\n站立时它维持身体平衡。");
        yield return E("Tibialis_anterior", "胫骨前肌", "胫骨前肌沿{Tibia|胫骨}前缘外侧下行，肌腱止于足内侧缘。\n\n它使足背屈，行走时防止足尖拖地。");
        yield return E("Fibularis_longus", "腓骨长肌", "腓骨长肌起自{Fibula|腓骨}头和腓骨上部，沿小腿外侧下行。其肌腱经外踝后方，在{Cuboid|骰骨}下方横过足底，止于第1{Metatarsals|跖骨}。\n\n它使足外翻和跖屈，并维持足弓。");
        yield return E("Infraspinatus", "冈下肌", "冈下肌位于{Scapula|肩胛骨}冈下窝，止于{Humerus|肱骨}大结节。\n\n它是肩袖肌之一，使上臂旋外，并把肱骨头稳定在关节盂内。");
        yield return E("Supraspinatus", "冈上肌", "冈上肌位于{Scapula|肩胛骨}冈上窝，经肩峰下方止于{Humerus|肱骨}大结节上部。\n\n它启动上臂外展，其肌腱是肩袖中最常撕裂的。");
        yield return E("Brachialis", "肱肌", "肱肌位于{Biceps_brachii|肱二头肌}深面，起自{Humerus|肱骨}下半部前面，止于{Ulna|尺骨}。\n\n无论前臂处于何种位置，它都是主要的屈肘肌，由{Musculocutaneous_nerve|肌皮神经}支配。");
        yield return E("Pronator_teres", "旋前圆肌", "旋前圆肌斜行于前臂上部前面，从{Humerus|肱骨}内上髁至{Radius|桡骨}外侧面中部。\n\n它使前臂旋前并协助屈肘；{Median_nerve|正中神经}穿过其两头之间。");
        yield return E("Flexor_carpi_ulnaris", "尺侧腕屈肌", "尺侧腕屈肌构成前臂前面的尺侧缘，起自{Humerus|肱骨}内上髁和{Ulna|尺骨}鹰嘴，止于豌豆骨和第5{Metacarpals|掌骨}。\n\n它屈腕并使手内收，由{Ulnar_nerve|尺神经}支配。");
        yield return E("Tensor_fasciae_latae", "阔筋膜张肌", "阔筋膜张肌位于髋部前外侧，起自{Hip_bone|髋骨}的髂前上棘，移行为髂胫束，髂胫束沿大腿外侧下行至{Tibia|胫骨}。\n\n它协助屈髋和髋外展，并稳定伸直的膝关节。");
        yield return E("Gracilis", "股薄肌", "股薄肌是大腿内侧细长的肌，起自耻骨，止于{Tibia|胫骨}上端内侧面。\n\n它使大腿内收并屈膝；外科常取用它作移植材料。");
        yield return E("Semimembranosus", "半膜肌", "半膜肌是大腿后群内侧最深的肌，位于{Semitendinosus|半腱肌}深面。它以扁薄的膜状腱起自坐骨结节，止于{Tibia|胫骨}内侧髁后面。\n\n它屈膝并伸髋。");

        // The organs start here, with the brain in three entries: cerebrum, cerebellum and
        // brainstem. Anatomical names are kept short, such as 心, 肝 and 肾, and the same forms are
        // used as link words in other articles; a longer everyday form in one place would make the
        // texts inconsistent.
        yield return E("Cerebrum", "大脑", "大脑是脑最大的部分，由左右两个半球构成，其皱褶的皮质主管感觉、运动、语言和思维。\n\n大脑位于颅腔内，{Cerebellum|小脑}和{Brainstem|脑干}的上方。");
        yield return E("Cerebellum", "小脑", "小脑位于颅后窝，{Cerebrum|大脑}的下方。它协调运动，调节平衡和姿势。");
        yield return E("Brainstem", "脑干", "脑干由中脑、脑桥和延髓组成，连接{Cerebrum|大脑}和{Spinal_cord|脊髓}。\n\n它控制呼吸、心跳和觉醒；大多数脑神经，包括{Vagus_nerve|迷走神经}，由此发出。");
        // The one structure article that carries formatting tags in square brackets besides its
        // links. Translate only the words between the tags and leave the tags as they are,
        // including their spaces and the order of their values. [FA U] is ended by [FA -U], twice
        // here, and the opening [BOX ...] by [-BOX]; a lost end tag leaves its pair open. The
        // braces and the bar belong to links, so the two notations must not be mixed.
        yield return E("Heart", "心", "心是位于纵隔内、约拳头大小的中空肌性器官。右半心经{Pulmonary_trunk|肺动脉干}把血液泵入{Lung|肺}，左半心经{Aorta|主动脉}把血液泵向全身。\n\n安静时每分钟跳动约60～80次。\n\n[HA C][C B0282EFF][FS 18]两个并列的泵[FS 14][C ?]\n[HA L][BOX 90 % 100 % FDEDEDFF][FA U]右心[FA -U]收集来自全身的缺氧血液；[FA U]左心[FA -U]把富含氧的血液经主动脉送出。[-BOX]");
        // One key serves both lungs, so the article speaks of the pair and gives the lobes for
        // each side, three on the right and two on the left. The same text is then true whichever
        // lung it is shown for. The kidney and adrenal articles are also worded for the pair.
        yield return E("Lung", "肺", "两肺位于胸腔内心的两侧，占据胸腔大部分。右肺分三叶，左肺分两叶。\n\n在数以亿计的肺泡中，血液摄取氧并排出二氧化碳；空气经{Trachea|气管}进入。");
        yield return E("Trachea", "气管", "气管长约11 cm，自喉向下进入胸腔，在胸腔内分为左、右主支气管。\n\nC形气管软骨环使其保持开放；{Oesophagus|食管}位于其后方。");
        yield return E("Oesophagus", "食管", "食管是长约25 cm的肌性管道，从咽延伸到{Stomach|胃}。它位于{Trachea|气管}后方，穿过{Diaphragm|膈}。\n\n蠕动波把食物向下推送。");
        yield return E("Stomach", "胃", "胃是消化管最膨大的部分，呈J形，位于左上腹，上接{Oesophagus|食管}，下续{Small_intestine|小肠}。\n\n它储存并搅拌食物，借胃酸和酶开始消化蛋白质。");
        yield return E("Liver", "肝", "肝是人体最大的腺体，位于右上腹、{Diaphragm|膈}的下方。\n\n它分泌胆汁、储存营养、解毒并合成血浆蛋白；{Portal_vein|肝门静脉}把来自肠道的血液运入肝。");
        yield return E("Gallbladder", "胆囊", "胆囊是位于{Liver|肝}下面的梨形囊，储存并浓缩胆汁，进食后将其排入十二指肠。");
        yield return E("Pancreas", "胰", "胰横卧于{Stomach|胃}的后方。它向十二指肠分泌消化酶，其胰岛分泌胰岛素和胰高血糖素。");
        yield return E("Small_intestine", "小肠", "小肠长5～6 m，是消化管最长的部分，分为十二指肠、空肠和回肠。\n\n食物在此完成消化，大部分营养物质在此吸收。");
        yield return E("Large_intestine", "大肠", "大肠环绕在{Small_intestine|小肠}周围，从盲肠延续到直肠。\n\n它吸收水分和盐类，形成粪便。");
        yield return E("Kidney", "肾", "两肾是位于腹后壁、脊柱两侧的豆形器官。它们过滤血液，调节水和盐的平衡，并生成尿液。\n\n尿液经{Ureter|输尿管}流入{Urinary_bladder|膀胱}。");
        yield return E("Ureter", "输尿管", "输尿管是长约25 cm的肌性管道，把尿液从{Kidney|肾}盂输送到{Urinary_bladder|膀胱}。");
        yield return E("Urinary_bladder", "膀胱", "膀胱是位于小骨盆内、耻骨联合后方的囊状器官，伸缩性大。它储存来自{Ureter|输尿管}的尿液，并经尿道排出。");
        yield return E("Spleen", "脾", "脾位于左上腹、{Stomach|胃}的后外方，受下位肋保护。它是人体最大的淋巴器官，清除衰老的红细胞并参与免疫防御。");
        yield return E("Thyroid_gland", "甲状腺", "甲状腺是位于颈前部、喉下方和{Trachea|气管}前方的蝶形内分泌腺。\n\n其分泌的激素调节全身的新陈代谢。");
        yield return E("Adrenal_gland", "肾上腺", "肾上腺位于两{Kidney|肾}的上端。其皮质分泌皮质醇和醛固酮，髓质分泌肾上腺素和去甲肾上腺素。");

        // The arteries start here, and their links follow the blood: this article leads to the
        // common iliac arteries, and the chain goes on through the femoral and popliteal arteries
        // to the posterior tibial artery. The aorta divides at the fourth lumbar vertebra, while
        // the common iliac veins join at the fifth; the two numbers differ on purpose and should
        // not be made equal.
        yield return E("Aorta", "主动脉", "主动脉是人体最大的动脉。它起自左心室，先上升，再形成主动脉弓，然后沿脊柱前方穿过胸腔和腹腔下行。\n\n在第4腰椎水平分为左、右{Common_iliac_artery|髂总动脉}。");
        yield return E("Pulmonary_trunk", "肺动脉干", "肺动脉干起自右心室，分为左、右肺动脉。\n\n它把缺氧的血液从{Heart|心}运送到{Lung|肺}。");
        yield return E("Common_carotid_artery", "颈总动脉", "颈总动脉沿气管和喉的外侧上行，在甲状软骨上缘水平分为颈内动脉和颈外动脉。\n\n它供应头部和脑；在颈侧可摸到其搏动。");
        yield return E("Subclavian_artery", "锁骨下动脉", "锁骨下动脉经{Clavicle|锁骨}后方、越过第1{Rib_1|肋}走向上肢。\n\n在第1肋外缘移行为腋动脉；其分支包括椎动脉。");
        yield return E("Brachial_artery", "肱动脉", "肱动脉伴{Median_nerve|正中神经}沿上臂内侧下行至肘窝，分为{Radial_artery|桡动脉}和{Ulnar_artery|尺动脉}。\n\n测量血压时听诊的就是肱动脉。");
        yield return E("Radial_artery", "桡动脉", "桡动脉沿前臂拇指侧下行至腕部，通常在{Radius|桡骨}下端前面摸脉搏。");
        yield return E("Ulnar_artery", "尺动脉", "尺动脉是{Brachial_artery|肱动脉}较大的终支，沿前臂小指侧下行至手，参与形成掌浅弓。");
        yield return E("Renal_artery", "肾动脉", "肾动脉起自腹主动脉侧壁，进入{Kidney|肾}门。\n\n两肾共接受约五分之一的心输出量。");
        yield return E("Common_iliac_artery", "髂总动脉", "髂总动脉由{Aorta|主动脉}分叉而成，在骶髂关节前方分为供应盆部的髂内动脉和供应下肢的髂外动脉。");
        yield return E("Femoral_artery", "股动脉", "股动脉在{Inguinal_ligament|腹股沟韧带}深面续于髂外动脉，是下肢的主要动脉。\n\n在腹股沟处可摸到其搏动；至膝后移行为{Popliteal_artery|腘动脉}。");
        yield return E("Popliteal_artery", "腘动脉", "腘动脉位于腘窝深部，供应膝关节，在膝下方分为胫前动脉和{Posterior_tibial_artery|胫后动脉}。");
        yield return E("Posterior_tibial_artery", "胫后动脉", "胫后动脉在小腿后群肌深面下行，经内踝后方至足底。\n\n在内踝后方可摸到其搏动。");
        // The veins start here. Their articles are written in the direction of flow, towards the
        // heart, so a large vein names the veins that form it, and those name the vein they join.
        // The two brachiocephalic veins, for example, form this vein, and their own article says
        // so from the other end.
        yield return E("Superior_vena_cava", "上腔静脉", "上腔静脉由左、右{Brachiocephalic_vein|头臂静脉}汇合而成，收集头颈、上肢和胸壁的血液，注入{Heart|心}的右心房。");
        yield return E("Inferior_vena_cava", "下腔静脉", "下腔静脉是人体最大的静脉，由左、右{Common_iliac_vein|髂总静脉}汇合而成，沿{Aorta|主动脉}右侧上行，穿过{Diaphragm|膈}注入右心房。\n\n它收集下肢、盆部和腹部的血液。");
        yield return E("Portal_vein", "肝门静脉", "肝门静脉收集胃、肠、{Pancreas|胰}和{Spleen|脾}富含营养的血液，输入{Liver|肝}。\n\n因此肠道吸收的物质都先经过肝。");
        yield return E("Internal_jugular_vein", "颈内静脉", "颈内静脉收集脑、面部和颈部的血液，伴{Common_carotid_artery|颈总动脉}下行，在{Clavicle|锁骨}后方与{Subclavian_vein|锁骨下静脉}汇合。");
        yield return E("Brachiocephalic_vein", "头臂静脉", "头臂静脉由{Internal_jugular_vein|颈内静脉}和{Subclavian_vein|锁骨下静脉}在胸锁关节后方汇合而成。\n\n左、右头臂静脉汇合成{Superior_vena_cava|上腔静脉}；左侧明显较长。");
        yield return E("Subclavian_vein", "锁骨下静脉", "锁骨下静脉续于腋静脉，经{Clavicle|锁骨}下方、前斜角肌前方，汇入{Brachiocephalic_vein|头臂静脉}。\n\n临床常经此静脉置入中心静脉导管。");
        yield return E("Cephalic_vein", "头静脉", "头静脉是沿前臂和上臂拇指侧走行的浅静脉，在{Deltoid|三角肌}和{Pectoralis_major|胸大肌}之间的沟内穿入深部，注入腋静脉。");
        yield return E("Basilic_vein", "贵要静脉", "贵要静脉是沿前臂小指侧走行的浅静脉，在上臂中部穿入深部，与肱静脉合成腋静脉。");
        yield return E("Common_iliac_vein", "髂总静脉", "髂总静脉由髂内静脉和髂外静脉汇合而成；左、右髂总静脉在第5腰椎水平汇合成{Inferior_vena_cava|下腔静脉}。");
        yield return E("Femoral_vein", "股静脉", "股静脉伴{Femoral_artery|股动脉}走行，收集下肢的血液。在腹股沟处接受{Great_saphenous_vein|大隐静脉}，经{Inguinal_ligament|腹股沟韧带}深面续为髂外静脉。");
        yield return E("Great_saphenous_vein", "大隐静脉", "大隐静脉是人体最长的静脉。它起自足背，经内踝前方，沿小腿和大腿内侧上行，在腹股沟处注入{Femoral_vein|股静脉}。\n\n冠状动脉搭桥手术常取用此静脉。");

        // The spinal cord opens the nerves. Many of the articles that follow give the spinal
        // segments of a nerve, its course and the muscles it supplies, and end with what its
        // damage causes where that is typical, such as wrist drop for the radial nerve.
        yield return E("Spinal_cord", "脊髓", "脊髓是位于椎管内的中枢神经部分，上接{Brainstem|脑干}，下端约平第1～2腰椎。\n\n它在脑与身体之间传导信号并完成反射；31对脊神经由此发出。");
        yield return E("Vagus_nerve", "迷走神经", "迷走神经是第10对脑神经，也是行程最长的脑神经。它出{Brainstem|脑干}后伴{Common_carotid_artery|颈总动脉}下行，分布于心、肺和直至结肠的消化管。\n\n它是副交感神经系统的主要神经。");
        yield return E("Phrenic_nerve", "膈神经", "膈神经由第3～5颈神经组成，经胸腔下行至{Diaphragm|膈}，是膈唯一的运动神经。");
        yield return E("Brachial_plexus", "臂丛", "臂丛由第5颈神经至第1胸神经的前支组成，穿斜角肌间隙，经{Clavicle|锁骨}后方进入腋窝。\n\n上肢的所有神经，如{Median_nerve|正中神经}、{Ulnar_nerve|尺神经}和{Radial_nerve|桡神经}，都发自臂丛。");
        yield return E("Musculocutaneous_nerve", "肌皮神经", "肌皮神经穿过喙肱肌，支配上臂前群肌，包括{Biceps_brachii|肱二头肌}。\n\n其终支分布于前臂外侧的皮肤。");
        yield return E("Median_nerve", "正中神经", "正中神经伴{Brachial_artery|肱动脉}沿上臂下行，经腕管至手。它支配前臂大部分屈肌和鱼际肌。\n\n在腕管内受压即腕管综合征。");
        yield return E("Ulnar_nerve", "尺神经", "尺神经经肱骨内上髁后方的尺神经沟，碰撞肘部时会产生麻感。它支配手部大多数小肌以及小指和环指尺侧半的皮肤。");
        yield return E("Radial_nerve", "桡神经", "桡神经沿{Humerus|肱骨}的桡神经沟绕行，支配肘、腕和手指的全部伸肌，包括{Triceps_brachii|肱三头肌}。\n\n桡神经损伤导致垂腕。");
        yield return E("Femoral_nerve", "股神经", "股神经由第2～4腰神经组成，经{Inguinal_ligament|腹股沟韧带}深面进入股部。\n\n它支配股四头肌（如{Rectus_femoris|股直肌}）和大腿前面的皮肤。");
        // Names the two branches into which the nerve divides, and the next two articles each link
        // back here. If the place of division is reworded, check that all three still agree.
        yield return E("Sciatic_nerve", "坐骨神经", "坐骨神经是人体最粗、最长的神经。它经梨状肌下孔出骨盆，沿大腿后面下行，在腘窝上方分为{Tibial_nerve|胫神经}和{Common_fibular_nerve|腓总神经}。");
        yield return E("Tibial_nerve", "胫神经", "胫神经是{Sciatic_nerve|坐骨神经}较大的终支，经腘窝和小腿后群肌深面下行，绕内踝后方至足底。\n\n它支配小腿后群肌和足底肌。");
        yield return E("Common_fibular_nerve", "腓总神经", "腓总神经发自{Sciatic_nerve|坐骨神经}，绕{Fibula|腓骨}颈外侧，位置表浅，易受损伤。\n\n其分支支配足背屈肌，如{Tibialis_anterior|胫骨前肌}；损伤后出现足下垂。");
    }

    /// <summary>
    /// Yields the 24 free vertebrae: two written by hand and 5 + 12 + 5 from the loops. The sacrum
    /// and coccyx are fused bones and have their own entries in Structures. Within a region the
    /// article differs only by its number, so a change to a loop's text changes every vertebra of
    /// that loop.
    /// </summary>
    private static IEnumerable<Entry> Vertebrae()
    {
        // The first two vertebrae do not fit the general cervical text: this one has no body, and
        // the next carries the dens around which it turns. They have names of their own and link
        // to each other, which is why the loop below starts at 3.
        yield return E("Vertebra_C1", "寰椎（C1）", "寰椎是第1颈椎，没有椎体和棘突，呈环形；其上关节面承托{Skull|颅骨}，使头能做点头运动。\n\n寰椎围绕{Vertebra_C2|枢椎}的齿突旋转。");
        yield return E("Vertebra_C2", "枢椎（C2）", "枢椎是第2颈椎，其齿突伸入{Vertebra_C1|寰椎}的环内，构成头部左右转动的轴。");
        // Covers C3 to C7. For n = 3 the key is Vertebra_C3 and the name 第3颈椎（C3）. The seven in
        // the text counts the two handwritten vertebrae as well as these five.
        for (int n = 3; n <= 7; n++)
            yield return E("Vertebra_C" + n, "第" + n + "颈椎（C" + n + "）", "第" + n + "颈椎是颈部7块椎骨之一。颈椎椎体较小，椎孔大而呈三角形，横突上有供椎动脉通过的横突孔。\n\n{Spinal_cord|脊髓}穿过其椎孔。");
        // The number is used in the link too: n = 4 gives {Rib_4|第4肋}. Every thoracic vertebra
        // thus needs a rib of the same number, so this loop and the one in Ribs must both run from
        // 1 to 12.
        for (int n = 1; n <= 12; n++)
            yield return E("Vertebra_T" + n, "第" + n + "胸椎（T" + n + "）", "第" + n + "胸椎是胸部12块椎骨之一。胸椎椎体呈心形，棘突细长并斜向后下，有与肋相关节的肋凹。\n\n{Rib_" + n + "|第" + n + "肋}与其相关节。");
        // Gives L1 to L5. The link to the psoas major is the same for all five, as no numbered
        // partner exists at this level.
        for (int n = 1; n <= 5; n++)
            yield return E("Vertebra_L" + n, "第" + n + "腰椎（L" + n + "）", "第" + n + "腰椎是腰部5块椎骨之一。腰椎承受整个上身的重量，椎体是脊柱中最大的，棘突短而宽。\n\n{Psoas_major|腰大肌}起自腰椎侧面。");
    }

    /// <summary>
    /// Yields Rib_1 to Rib_12 from one sentence pattern, in which only the number and the kind of
    /// rib vary. Each one links to the thoracic vertebra with its own number, the counterpart of
    /// the link in Vertebrae.
    /// </summary>
    private static IEnumerable<Entry> Ribs()
    {
        for (int k = 1; k <= 12; k++)
        {
            // The tests run upwards, so each needs only an upper limit: 1 to 7 are true ribs, 8 to
            // 10 false ribs, and 11 and 12 floating ribs. Rib 7 stops at the first test, rib 8 at
            // the second, and rib 11 falls through to the last text. Each value holds the kind and
            // its explanation, with no full stop, because the sentence below adds it.
            string kind = k <= 7 ? "真肋：其肋软骨直接连于胸骨"
                : k <= 10 ? "假肋：其肋软骨连于上位肋软骨"
                : "浮肋：其前端游离于腹壁肌中";
            // For k = 8 the article opens with 第8肋属于假肋 and links to {Vertebra_T8|第8胸椎}. The braces
            // are plain characters in these concatenated strings; turning them into interpolated
            // strings would require doubling the braces.
            yield return E("Rib_" + k, "第" + k + "肋", "第" + k + "肋属于" + kind + "。\n\n其后端与{Vertebra_T" + k + "|第" + k + "胸椎}相关节。它与其余各肋、{Sternum|胸骨}和胸椎共同构成胸廓，保护{Lung|肺}并随呼吸运动。");
        }
    }

    /// <summary>
    /// Labels of the folder tree, looked up by the exact English text, with case and spaces
    /// significant. Body regions are translated in the anatomical sense: "Leg" is 小腿, the part
    /// below the knee, while "Lower limb" is 下肢; "Arm" is 臂 and "Upper limb" 上肢. Some labels, such
    /// as "Skull" or "Femur", are also structures, and their Chinese names are repeated here, so
    /// change both places together. With this initialiser form a repeated key silently replaces the
    /// earlier value instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, string> Folders = new()
    {
        ["Head and neck"] = "头颈部",
        ["Skull"] = "颅骨",
        ["Back"] = "背部",
        ["Vertebral column"] = "脊柱",
        ["Cervical vertebrae"] = "颈椎",
        ["Thoracic vertebrae"] = "胸椎",
        ["Lumbar vertebrae"] = "腰椎",
        ["Sacrum and coccyx"] = "骶骨和尾骨",
        ["Thorax"] = "胸部",
        ["Rib cage"] = "胸廓",
        ["Ribs"] = "肋",
        ["Upper limb"] = "上肢",
        ["Shoulder girdle"] = "上肢带",
        ["Arm"] = "臂",
        ["Forearm"] = "前臂",
        ["Hand"] = "手",
        ["Pelvis"] = "盆部",
        ["Pelvic girdle"] = "下肢带",
        ["Lower limb"] = "下肢",
        ["Thigh"] = "股部",
        ["Knee"] = "膝",
        ["Leg"] = "小腿",
        ["Foot"] = "足",
        ["Groin"] = "腹股沟区",
        ["Hip joint"] = "髋关节",
        ["Attachments"] = "肌附着点",
        ["Clavicle"] = "锁骨",
        ["Humerus"] = "肱骨",
        ["Scapula"] = "肩胛骨",
        ["Radius"] = "桡骨",
        ["Ulna"] = "尺骨",
        ["Hip bone"] = "髋骨",
        ["Tibia"] = "胫骨",
        ["Femur"] = "股骨",
        ["Calcaneus"] = "跟骨",
        ["Muscles of mastication"] = "咀嚼肌",
        ["Neck"] = "颈部",
        ["Back muscles"] = "背肌",
        ["Chest wall"] = "胸壁",
        ["Abdomen"] = "腹部",
        ["Abdominal wall"] = "腹壁",
        ["Shoulder"] = "肩部",
        ["Gluteal region"] = "臀区",
        ["Anterior compartment"] = "前骨筋膜鞘",
        ["Medial compartment"] = "内侧骨筋膜鞘",
        ["Posterior compartment"] = "后骨筋膜鞘",
        ["Bony landmarks"] = "骨性标志",
        ["Lateral compartment"] = "外侧骨筋膜鞘",
        ["Posterior abdominal wall"] = "腹后壁",
        ["Diaphragm"] = "膈",
        ["Cranial cavity"] = "颅腔",
        ["Mediastinum"] = "纵隔",
        ["Pleural cavities"] = "胸膜腔",
        ["Airways"] = "呼吸道",
        ["Upper abdomen"] = "上腹部",
        ["Lower abdomen"] = "下腹部",
        ["Retroperitoneum"] = "腹膜后隙",
        ["Pelvic cavity"] = "盆腔",
        ["Great vessels"] = "大血管",
        ["Neck vessels"] = "颈部血管",
        ["Arm vessels"] = "臂部血管",
        ["Forearm vessels"] = "前臂血管",
        ["Abdominal vessels"] = "腹部血管",
        ["Pelvic vessels"] = "盆部血管",
        ["Thigh vessels"] = "股部血管",
        ["Leg vessels"] = "小腿血管",
        ["Vertebral canal"] = "椎管",
        ["Neck nerves"] = "颈部神经",
        ["Thoracic nerves"] = "胸部神经",
        ["Nerves of the upper limb"] = "上肢神经",
        ["Nerves of the lower limb"] = "下肢神经",
    };

    /// <summary>
    /// Kept apart from the scene names because the same English word can need another translation:
    /// "Muscles" is 肌 as a category, the anatomical term, but 肌肉 as a scene. "Attachments" also
    /// occurs in Folders with the same wording, and the two should stay alike.
    /// </summary>
    private static readonly Dictionary<string, string> Categories = new()
    {
        ["Bones"] = "骨",
        ["Ligaments"] = "韧带",
        ["Attachments"] = "肌附着点",
        ["Muscles"] = "肌",
        ["Brain"] = "脑",
        ["Heart"] = "心",
        ["Respiratory system"] = "呼吸系统",
        ["Digestive system"] = "消化系统",
        ["Urinary system"] = "泌尿系统",
        ["Lymph organs"] = "淋巴器官",
        ["Endocrine glands"] = "内分泌腺",
        ["Arteries"] = "动脉",
        ["Veins"] = "静脉",
        ["Nerves"] = "神经",
    };

    /// <summary>
    /// Titles of the five scenes, in everyday words and not in the terms used by the categories.
    /// </summary>
    private static readonly Dictionary<string, string> SceneNames = new()
    {
        ["Skeleton"] = "骨骼",
        ["Muscles"] = "肌肉",
        ["Organs"] = "器官",
        ["Vessels"] = "血管",
        ["Nerves"] = "神经",
    };

    /// <summary>
    /// Keys match exactly, so the trailing space in "Lb_SearchPrompt " and the small "lb_" of some
    /// keys are part of them. Some values also end or begin with a space, or stop in mid-sentence,
    /// as the Ms_invalidBookmark texts do around a name; trimming them would run words together.
    /// Texts quote other texts: Ms_HiddenObject names the button 检查, which is Nm_Examine, so rename
    /// both. Keep the "\n" breaks and the bracketed tags in Ms_defaultText.
    /// </summary>
    private static readonly Dictionary<string, string> Ui = new()
    {
        ["Nm_OK"] = "确定",
        ["Nm_Overwrite"] = "覆盖？",
        ["Nm_RemoveQ"] = "删除？",
        ["Nm_Remove"] = "删除",
        ["Nm_Edit"] = "编辑",
        ["Nm_EditQ"] = "不保存编辑\n直接退出？\n",
        ["Nm_Confirm"] = "确认",
        ["Nm_Cancel"] = "取消",
        ["Nm_Done"] = "完成",
        ["Nm_userInformation"] = "用户信息",
        ["Nm_flip"] = "左右翻转",
        ["Nm_flop"] = "上下翻转",
        ["Nm_Examine"] = "检查",
        ["Nm_Inspect"] = "观察",
        ["Nm_Context"] = "周围结构",
        ["Nm_AllSolid"] = "全部实体",
        ["Nm_Ghost"] = "半透明",
        ["Nm_Opaque"] = "实体",
        ["Nm_Hide"] = "隐藏",
        ["Nm_Show"] = "显示",
        ["Nm_Home"] = "复位",
        ["Nm_HomeAll"] = "全部复位",
        ["Nm_Single"] = "单选",
        ["Nm_Multi"] = "多选",
        ["Nm_Clear"] = "清除",
        ["Nm_Scenes"] = "场景",
        ["Nm_Groups"] = "组",
        ["Nm_Cameras"] = "视角",
        ["Nm_AddVisible"] = "添加可见结构",
        ["Nm_AddSelected"] = "添加所选结构",
        ["Nm_BackgroundColor"] = "背景颜色",
        ["Nm_TextSize"] = "文字大小",
        ["Nm_HomeOnSelect"] = "选择时复位",
        ["Nm_HomeInspectContext"] = "观察/周围结构时复位",
        ["Nm_HomeOnSelectInSlide"] = "幻灯片中选择时复位",
        ["Nm_AddToFavs"] = "添加到收藏",
        ["Nm_SaveSlideImage"] = "保存幻灯片图像",
        ["Nm_SaveModelImage"] = "保存模型图像",
        ["Nm_RelatedMedia"] = "相关媒体",
        ["Nm_FavouritesScenes"] = "收藏的场景",
        ["Nm_Reset"] = "重置",
        ["Nm_Layers"] = "层",
        ["Nm_HideDissections"] = "隐藏解剖图片",
        ["Nm_RotateLeft"] = "向左旋转",
        ["Nm_RotateRight"] = "向右旋转",
        ["Nm_RotateDown"] = "向下旋转",
        ["Nm_RotateUp"] = "向上旋转",
        ["Nm_AlignRight"] = "向右对齐",
        ["Nm_AlignLeft"] = "向左对齐",
        ["Nm_ZoomIn"] = "放大",
        ["Nm_ZoomOut"] = "缩小",
        ["Nm_PanLeft"] = "向左平移",
        ["Nm_PanRight"] = "向右平移",
        ["Nm_PanDown"] = "向下平移",
        ["Nm_PanUp"] = "向上平移",
        ["Nm_PanDownLeft"] = "向左下平移",
        ["Nm_PanDownRight"] = "向右下平移",
        ["Nm_PanUpLeft"] = "向左上平移",
        ["Nm_PanUpRight"] = "向右上平移",
        ["Lb_SearchPrompt "] = "输入内容开始搜索",
        ["Lb_ShowTitle"] = "显示结构名称",
        ["Lb_ShowGimbal"] = "方位立方体",
        ["Lb_ColorPicker"] = "高亮颜色",
        ["Lb_OutlineMode"] = "仅显示轮廓",
        ["Lb_CadaverMode"] = "标本颜色",
        ["Lb_ShowWalls"] = "显示腔壁",
        ["Lb_DownloadCode"] = "请在上方输入8位访问码",
        ["Lb_DownloadCodeLength"] = "访问码应为8个字符",
        ["Lb_defaultImageNamePrompt"] = "输入图像名称",
        ["Lb_defaultFavouritesNamePrompt"] = "输入名称",
        ["Lb_defaultFavouritesName"] = "未命名",
        ["Lb_Loading"] = "正在加载",
        ["Lb_SaveImageAs"] = "图像另存为",
        ["Lb_ConfirmClear"] = "确认清除",
        ["Lb_ShareLinkAs"] = "分享链接为",
        ["Lb_CloseQS"] = "关闭快速入门指南",
        ["Lb_StartApp"] = "开始",
        ["Lb_Version"] = "版本",
        ["Lb_ShowAtStartup"] = "启动时显示",
        ["Lb_NoResultsFound"] = "未找到结果",
        ["Lb_EnterAccessCode"] = "输入访问码",
        ["Lb_UIscale"] = "界面缩放",
        ["Lb_ZoomSpeed"] = "缩放速度",
        ["Lb_ResetFavs"] = "重置收藏",
        ["Lb_ARsetting"] = "AR方向",
        ["Lb_ARupright"] = "直立",
        ["Lb_ARsupine"] = "仰卧",
        ["Lb_ARprone"] = "俯卧",
        ["Lb_EnableAR"] = "启用AR",
        ["lb_ImageSavedToAlbum"] = "图像已保存到相册",
        ["lb_ImageSaveFailed"] = "图像保存失败",
        ["Lb_transparentPngs"] = "以白色背景保存图像",
        ["Lb_DefaultSceneTextLabel"] = "点按以编辑文字，按住并拖动以移动",
        ["lb_ImageSaveNotSupported"] = "抱歉，您的设备不允许保存到图库。图像已保存到应用程序数据文件夹 ",
        ["Ms_defaultText"] = "[F Bold]欢迎使用Quorvex的3D Strovane人体解剖学[F Arial]\n\n点按3D模型中的解剖结构，即可在此显示其说明。\n\n",
        ["Ms_bookmarkExists"] = "覆盖收藏？",
        ["Ms_Load"] = "正在加载",
        ["Ms_FetchCode"] = "正在获取访问码",
        ["Ms_invalidBookmark"] = "您要加载的书签是为其他产品创建的。\n 请加载 ",
        ["Ms_invalidBookmark2"] = " 后重试\n",
        ["Ms_invalidBookmark3"] = "无法识别您输入的代码，请检查代码是否正确后重试\n",
        ["Ms_invalidBookmark4"] = "此产品和此登录帐户没有已导出的书签\n",
        ["Ms_PleaseWaitWeblink"] = "正在为您创建链接，请稍候",
        ["Ms_Antialiasing"] = "警告：\n1. 高分辨率静态图像不保存标签和绘图。\n\n2. 某些显卡不支持在高分辨率静态图像中\n使用抗锯齿；如果保存失败，请关闭抗锯齿。\n",
        ["Ms_HiddenObject"] = "抱歉，您要查找的结构被遮挡了。\n它已高亮显示，但被其他结构挡住。\n如需查看该结构，请使用“检查”按钮。",
        ["Ms_NotAvailableInThisRegion"] = "在此区域中不可用。\n\n但它出现在",
        ["Ms_ShareRetrievalErrorIpad"] = "获取分享网址时出现问题，\n请检查网络连接后重试。\n如果问题仍然存在，请联系技术支持",
        ["Ms_StorageSpaceFull"] = "收藏的存储空间已满，\n请删除一些后继续",
        ["Ms_FailedToConnect"] = "无法连接到互联网，请检查网络连接后重试",
        ["Ms_NoFavToRemove"] = "没有可删除的收藏",
        ["Ms_FavsExported"] = "您的收藏已导出。在另一台电脑上使用“全部导入”按钮即可加载",
        ["Ms_FavsExportedMulti"] = "您的收藏已导出。请记下此访问码以便再次导入（区分大小写）： ",
        ["Ms_ExportFailed"] = "抱歉，出现错误，请确认您仍处于登录状态后重试。\n如果问题仍然存在，请联系技术支持。",
        ["Ms_ClearAllMarkup"] = "清除所有标注？",
        ["Ms_EnterCode"] = "请输入8位分享码",
        ["Ms_ServerIsBusy"] = "服务器响应很慢，可能正忙。\n请稍后再试",
        ["Ms_BookmarkHasAttachments"] = "您要打开的收藏包含无法在iPad应用中显示的附件。\n如需完整查看此收藏，请使用桌面版。",
        ["Ms_CopiedToPasteBoard"] = "网址已复制到剪贴板",
        ["Ms_GroupNotInScene"] = "警告：您正在向视图中添加不属于当前图库场景的结构，\n这些结构不会出现在搜索或目录中。",
        ["Ms_RestartToTakeEffect"] = "可能需要重新启动才能使更改生效",
        ["Ms_RestartIsRequired"] = "需要重新启动才能使更改生效",
        ["Ms_FavsReset"] = "收藏已重置",
        ["Ms_InstallAR"] = "请通过Play商店安装Google的\nARCore，然后完全重新启动此应用。\n注意：并非所有手机都支持此功能。",
    };

    // Last: the tables above must be initialised before the pack is built from them.
    public static readonly LanguagePack Pack = Texts.Pack("chinese", "左{0}", "右{0}", Structures(), Folders, Categories, Ui,
        "3D Strovane人体解剖学", SceneNames);
}
