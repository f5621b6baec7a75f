/*
 * Builds one language pack with the French wording of an anatomy atlas: names and articles for
 * bones, ligaments, attachments, muscles, organs, vessels and nerves, plus labels for folders,
 * categories, scenes and the user interface. Structures() streams the entries and draws the
 * numbered vertebrae and ribs from two generators that share the Ordinals table, while four
 * dictionaries hold the labels. Pack hands the sequence and the tables to Texts.Pack. Static
 * fields are initialised in textual order and the iterators run lazily, so Ordinals and the
 * dictionaries have to stand above Pack, or null could reach the code that reads them.
 */
using static Strovane.ContentBuilder.Translations.Texts;

namespace Strovane.ContentBuilder.Translations;

/// <summary>
/// French texts. Structure names and articles are keyed by the name without side and get the side
/// from the side forms; folder and category labels are keyed by their English text, UI texts by key.
/// </summary>
public static class French
{
    /// <summary>
    /// Being an iterator, the call returns at once and the body runs while the result is
    /// enumerated; a second enumeration would build the entries again. E takes a key, a French
    /// title and an article, in that order. The title has to read well inside the side templates
    /// given to Pack: "Fémur" becomes "Fémur (côté gauche)". Since "droit" agrees with "côté"
    /// there, feminine titles such as "Clavicule" need no form of their own.
    /// </summary>
    private static IEnumerable<Entry> Structures()
    {
        // In an article, {Cerebrum|cerveau} joins the key of another entry with the French words
        // that belong in the sentence, and a double line break starts a new paragraph. The key
        // before the bar has to match the first argument of an entry exactly: Cerebrum stands
        // further down, Vertebra_C1 comes from Vertebrae(). These braces are not format items, so
        // passing an article to string.Format would throw a FormatException.
        yield return E("Skull", "Crâne", "Le crâne est la charpente osseuse de la tête. Sa voûte enferme et protège le {Cerebrum|cerveau}; sa partie faciale porte les orbites, les cavités nasales et les dents supérieures.\n\nIl repose sur l'{Vertebra_C1|atlas} et s'articule avec la {Mandible|mandibule} par les deux articulations temporo-mandibulaires.");
        // The articles for Skull, Temporalis and Masseter refer to this key, so renaming it means
        // editing their braces as well. Changing the French title leaves them untouched, because a
        // reference carries its own wording after the bar.
        yield return E("Mandible", "Mandibule", "La mandibule, ou mâchoire inférieure, est l'os le plus grand et le plus solide de la face et le seul os mobile du {Skull|crâne}. Son corps en fer à cheval porte les dents inférieures; ses deux branches montent vers les articulations temporo-mandibulaires.\n\nLes muscles {Masseter|masséter} et {Temporalis|temporal} ferment la bouche.");
        // A yield return hands out one element, so the loop passes the vertebrae on one at a time.
        // They come out at this point, after Mandible and before Sacrum, which keeps the spine in
        // order from top to bottom: 7 cervical, 12 thoracic and 5 lumbar make 24 entries, followed
        // by Sacrum and Coccyx.
        foreach (var e in Vertebrae()) yield return e;
        // {Hip_bone|os coxaux} puts a plural over a key that stands for a single bone. The words
        // after the bar follow the grammar of their sentence, and nothing here compares them with
        // the target's title "Os coxal", so number, length and capitals may differ from it.
        yield return E("Sacrum", "Sacrum", "Le sacrum est un os triangulaire formé de cinq vertèbres sacrées soudées. Il forme la paroi postérieure du bassin et s'articule avec les deux {Hip_bone|os coxaux} aux articulations sacro-iliaques, transmettant le poids du tronc aux membres inférieurs.");
        yield return E("Coccyx", "Coccyx", "Le coccyx est la petite partie la plus basse de la colonne vertébrale, formée de trois à cinq vertèbres rudimentaires soudées sous le {Sacrum|sacrum}.\n\nIl donne attache au muscle grand fessier, aux muscles du plancher pelvien et à des ligaments.");
        // {Rib_1|côtes} speaks of seven ribs but can name one key, so the first rib stands in for
        // the group; Serratus_anterior does the same for its eight or nine. The seven named here
        // is the limit that Ribs() uses for true ribs (k <= 7), so the two places have to agree.
        yield return E("Sternum", "Sternum", "Le sternum est un os plat situé à l'avant du thorax. Il comprend trois parties: le manubrium, le corps et le petit processus xiphoïde.\n\nLes {Clavicle|clavicules} et les cartilages costaux des sept premières {Rib_1|côtes} s'y unissent; il protège le {Heart|cœur} en avant.");
        // Inserts the twelve ribs between Sternum and Clavicle, which keeps the bones of the
        // thorax together in the sequence. Moving this line changes the order of the entries but
        // not their content, since Ribs() takes no input from its surroundings.
        foreach (var e in Ribs()) yield return e;
        yield return E("Clavicle", "Clavicule", "La clavicule est un os long en forme de S, placé horizontalement à la base du cou. Elle maintient l'épaule écartée du tronc et s'articule avec le {Sternum|sternum} et avec la {Scapula|scapula}.\n\nC'est l'un des os les plus souvent fracturés.");
        // The modern anatomical term leads and the older name follows in parentheses, as with ulna
        // (cubitus), patella (rotule), fibula (péroné) and talus (astragale). Titles and
        // references use the first term, so new text that mentions this bone should say "scapula"
        // to stay in step with them.
        yield return E("Scapula", "Scapula", "La scapula (omoplate) est un os plat triangulaire appliqué sur l'arrière du thorax. Son épine se termine par l'acromion, et sa cavité glénoïdale forme l'articulation de l'épaule avec la tête de l'{Humerus|humérus}.\n\nDe nombreux muscles s'y attachent, dont le {Trapezius|trapèze} et le {Deltoid|deltoïde}.");
        // The article stands outside the braces: l'{Ulna|ulna}, but la {Scapula|scapula} and le
        // {Radius|radius}. The words after the bar decide between l', le and la, so replacing them
        // with a term of another gender or another first letter means correcting the text before
        // the brace too.
        yield return E("Humerus", "Humérus", "L'humérus est l'os long du bras. Sa tête arrondie s'articule avec la cavité glénoïdale de la {Scapula|scapula}; au coude, sa trochlée et son capitulum s'articulent avec l'{Ulna|ulna} et le {Radius|radius}.\n\nLe {Radial_nerve|nerf radial} contourne sa diaphyse dans le sillon du nerf radial.");
        yield return E("Radius", "Radius", "Le radius est l'os latéral de l'avant-bras, du côté du pouce. Sa tête en disque tourne contre l'{Ulna|ulna} lors de la rotation de l'avant-bras, et son extrémité inférieure forme l'essentiel du poignet avec les {Carpal_bones|os du carpe}.\n\nLa fracture de son extrémité inférieure est la fracture de Pouteau-Colles.");
        yield return E("Ulna", "Ulna", "L'ulna (cubitus) est l'os médial de l'avant-bras, du côté de l'auriculaire. Son extrémité supérieure en crochet, l'olécrâne, forme la pointe du coude et enserre la trochlée de l'{Humerus|humérus}.\n\nLe radius tourne autour d'elle lors de la pronation et de la supination.");
        // One entry covers the eight wrist bones, four in the upper row and four in the lower.
        // Their names stay plain text because none of them has a key in this class; a reference
        // from another article to, say, the scaphoid would have to point to Carpal_bones.
        // Metacarpals, Cuneiforms and Metatarsals are collective keys of the same kind.
        yield return E("Carpal_bones", "Os du carpe", "Les huit os du carpe forment le poignet en deux rangées: scaphoïde, lunatum, triquétrum et pisiforme en haut; trapèze, trapézoïde, capitatum et hamatum en bas.\n\nIls relient le {Radius|radius} aux {Metacarpals|métacarpiens}.");
        yield return E("Metacarpals", "Os métacarpiens", "Les cinq métacarpiens forment le squelette de la paume. Chacun a une base au poignet, un corps et une tête qui forme une articulation avec la première {Phalanges_hand|phalange} de son doigt.\n\nLe premier métacarpien, celui du pouce, est le plus court et le plus mobile.");
        // The total can be checked against the sentence itself: four fingers with three bones and
        // a thumb with two give 4 × 3 + 2 = 14. Phalanges_foot reaches the same 14 through the big
        // toe, so the equal numbers in the two articles are no copying slip. Hand and foot need
        // separate keys because their titles and texts differ.
        yield return E("Phalanges_hand", "Phalanges de la main", "Les quatorze phalanges sont les os des doigts: trois dans chaque doigt (proximale, moyenne et distale) et deux dans le pouce.\n\nLeurs articulations sont des charnières qui fléchissent et étendent les doigts.");
        // The title stays in the singular although the article also speaks of the pair. With a
        // side added, "Os coxal (côté gauche)" names one bone, while a plural title would claim
        // two bones on one side.
        yield return E("Hip_bone", "Os coxal", "L'os coxal est formé de trois os qui se soudent à l'adolescence: l'ilium en haut, l'ischium en arrière et en bas, le pubis en avant. Ils se rejoignent dans l'acétabulum, la cavité qui reçoit la tête du {Femur|fémur}.\n\nLes deux os coxaux et le {Sacrum|sacrum} forment le bassin osseux.");
        yield return E("Femur", "Fémur", "Le fémur est l'os le plus long et le plus solide du corps. Sa tête s'articule avec l'acétabulum de l'{Hip_bone|os coxal}; son col et le grand trochanter portent les muscles de la hanche; ses deux condyles forment le genou avec le {Tibia|tibia} et la {Patella|patella}.");
        // Patella, Patellar_ligament and Rectus_femoris describe one chain: the quadriceps tendon
        // encloses the patella, and the ligament carries the pull on to the tibia.
        // Att_Insertion_Rectus_femoris repeats it from the side of the attachment. A change of
        // term, for example for "ligament patellaire", has to be carried through these articles
        // together.
        yield return E("Patella", "Patella", "La patella (rotule) est le plus grand os sésamoïde du corps. Elle est enchâssée dans le tendon du quadriceps en avant du genou et glisse dans la gorge entre les condyles du {Femur|fémur}.\n\nElle améliore le bras de levier des extenseurs du genou; le {Patellar_ligament|ligament patellaire} l'unit au {Tibia|tibia}.");
        yield return E("Tibia", "Tibia", "Le tibia est l'os le plus gros de la jambe et celui qui porte le poids du corps. Son plateau supérieur reçoit les condyles du {Femur|fémur}; son extrémité inférieure forme la malléole médiale et le toit de la cheville au-dessus du {Talus|talus}.\n\nSon bord antérieur est directement sous la peau.");
        yield return E("Fibula", "Fibula", "La fibula (péroné) est l'os grêle latéral de la jambe. Elle porte peu de poids mais donne attache à des muscles; son extrémité inférieure forme la malléole latérale, qui stabilise le {Talus|talus}.\n\nLe {Common_fibular_nerve|nerf fibulaire commun} contourne son col.");
        yield return E("Talus", "Talus", "Le talus (astragale) est l'os du tarse qui forme la cheville avec le {Tibia|tibia} et la {Fibula|fibula}. Il transmet le poids du corps au {Calcaneus|calcanéus} et à l'avant du pied.\n\nAucun muscle ne s'y insère.");
        yield return E("Calcaneus", "Calcanéus", "Le calcanéus est le plus grand os du tarse. Il se trouve sous le {Talus|talus} et forme le talon, qui reçoit le poids du corps à chaque pas.\n\nLe tendon calcanéen du {Gastrocnemius|gastrocnémien} et du {Soleus|soléaire} s'insère à sa face postérieure.");
        // The title begins with "Os", while the running text and the reference in Cuneiforms say
        // just "naviculaire". Cuboid, Cuneiforms and Metatarsals follow the same pattern. A title
        // therefore cannot be pasted into a sentence as it stands: "entre le os naviculaire" would
        // be wrong French, because "os" would need l'.
        yield return E("Navicular", "Os naviculaire", "Le naviculaire est un os du tarse en forme de nacelle, sur le bord médial du pied, entre la tête du {Talus|talus} et les trois {Cuneiforms|cunéiformes}.\n\nC'est la clé de voûte de l'arche longitudinale médiale.");
        yield return E("Cuboid", "Os cuboïde", "Le cuboïde est l'os latéral du tarse, en avant du {Calcaneus|calcanéus}. Les quatrième et cinquième {Metatarsals|métatarsiens} s'articulent avec sa face antérieure.\n\nUn sillon sous sa face inférieure guide le tendon du long fibulaire.");
        yield return E("Cuneiforms", "Os cunéiformes", "Les trois cunéiformes (médial, intermédiaire et latéral) sont situés entre le {Navicular|naviculaire} et les trois premiers {Metatarsals|métatarsiens}.\n\nLeur forme en coin construit l'arche transversale du pied.");
        yield return E("Metatarsals", "Os métatarsiens", "Les cinq métatarsiens forment la partie moyenne du pied. Leurs têtes forment l'avant-pied et portent une grande partie du poids du corps sur la pointe des pieds.\n\nLe premier métatarsien, celui du gros orteil, est le plus court et le plus épais.");
        yield return E("Phalanges_foot", "Phalanges du pied", "Les quatorze phalanges du pied sont les os des orteils: deux dans le gros orteil et trois dans chacun des autres.\n\nPlus courtes que celles de la main, elles aident à l'équilibre et à la propulsion pendant la marche.");

        // "Des vastes" stays without braces although Vastus_lateralis and Vastus_medialis have
        // entries: one pair of braces holds one key, and the word covers several muscles. Such a
        // word either stays plain, as here, or borrows one member of the group, as {Rib_1|côtes}
        // does in Sternum.
        yield return E("Patellar_ligament", "Ligament patellaire", "Le ligament patellaire est une bande plate et solide qui va de la pointe de la {Patella|patella} à la tubérosité tibiale. Il prolonge le tendon du quadriceps et transmet la traction du {Rectus_femoris|droit fémoral} et des vastes au {Tibia|tibia}.\n\nLa percussion de ce ligament déclenche le réflexe rotulien.");
        // The key says medial, but the French name is built on the bone the ligament runs to:
        // "tibial" here and "fibulaire" for Lateral_collateral_ligament. Checking a translation by
        // looking for "médial" or "latéral" in the title would mislead; the article gives the side
        // of the knee instead.
        yield return E("Medial_collateral_ligament", "Ligament collatéral tibial du genou", "Le ligament collatéral tibial est une large bande plate sur la face médiale du genou, de l'épicondyle médial du {Femur|fémur} au {Tibia|tibia}.\n\nIl s'oppose à l'ouverture du genou en dedans et se lèse souvent avec le ménisque médial.");
        yield return E("Lateral_collateral_ligament", "Ligament collatéral fibulaire du genou", "Le ligament collatéral fibulaire est un cordon arrondi sur la face latérale du genou, de l'épicondyle latéral du {Femur|fémur} à la tête de la {Fibula|fibula}.\n\nIl stabilise le genou contre les forces venant du côté médial.");
        // {Femoral_artery|vaisseaux fémoraux} means artery and vein together but leads to the
        // artery. Femoral_artery and Femoral_vein both name this ligament as the border at which
        // the vessel changes its name, so the three articles have to keep telling the same story.
        yield return E("Inguinal_ligament", "Ligament inguinal", "Le ligament inguinal s'étend de l'épine iliaque antéro-supérieure de l'{Hip_bone|os coxal} au tubercule pubien. C'est le bord inférieur replié de l'aponévrose du muscle {External_oblique|oblique externe}.\n\nLes {Femoral_artery|vaisseaux fémoraux} et le {Femoral_nerve|nerf fémoral} passent sous lui vers la cuisse.");
        yield return E("Iliofemoral_ligament", "Ligament ilio-fémoral", "Le ligament ilio-fémoral, en forme de Y inversé, renforce l'avant de la hanche, de l'ilium à la ligne intertrochantérique du {Femur|fémur}.\n\nC'est le ligament le plus résistant du corps; il empêche l'hyperextension de la hanche.");
        yield return E("Anterior_longitudinal_ligament", "Ligament longitudinal antérieur", "Le ligament longitudinal antérieur est une large bande qui descend sur la face antérieure des corps vertébraux, de la base du {Skull|crâne} au {Sacrum|sacrum}.\n\nIl unit vertèbres et disques et limite l'extension de la colonne.");

        // Entries with the prefix Att_ describe the place where a muscle is fixed to bone. What
        // follows Att_Origin_ or Att_Insertion_ repeats the key of the muscle, here
        // Sternocleidomastoid, and the article refers back to that muscle. The prefix keeps the
        // key distinct from the muscle's own entry. Deltoid, Biceps_brachii and Rectus_femoris
        // have both an origin and an insertion, the other muscles of this group an insertion
        // alone.
        yield return E("Att_Insertion_Sternocleidomastoid", "Insertion du muscle sterno-cléido-mastoïdien", "Le {Sternocleidomastoid|sterno-cléido-mastoïdien} se termine ici sur le processus mastoïde de l'os temporal, derrière l'oreille, et sur la partie latérale de la ligne nucale supérieure. Ses deux chefs naissent du {Sternum|sternum} et de la {Clavicle|clavicule}.");
        // The parentheses in the title limit it to one part of the origin, and the article then
        // says where the rest arises. Att_Origin_Biceps_brachii does the same with its short head.
        // Without the addition the title would claim the whole origin for a single site.
        yield return E("Att_Origin_Deltoid", "Origine du muscle deltoïde (partie claviculaire)", "La partie claviculaire du {Deltoid|deltoïde} naît de la face antérieure du tiers latéral de la {Clavicle|clavicule}; le reste du muscle naît de l'acromion et de l'épine de la {Scapula|scapula}.");
        yield return E("Att_Insertion_Deltoid", "Insertion du muscle deltoïde", "Le {Deltoid|deltoïde} se termine sur la tubérosité deltoïdienne, une zone rugueuse de la face latérale de la diaphyse de l'{Humerus|humérus}, à mi-hauteur du bras.");
        yield return E("Att_Origin_Biceps_brachii", "Origine du muscle biceps brachial (chef court)", "Le chef court du {Biceps_brachii|biceps brachial} naît de la pointe du processus coracoïde de la {Scapula|scapula}; le chef long naît du tubercule supraglénoïdal.");
        yield return E("Att_Insertion_Biceps_brachii", "Insertion du muscle biceps brachial", "Le {Biceps_brachii|biceps brachial} se termine sur la tubérosité radiale du {Radius|radius}, juste sous le coude; il peut ainsi fléchir le coude et tourner la paume vers le haut.");
        yield return E("Att_Insertion_Triceps_brachii", "Insertion du muscle triceps brachial", "Le {Triceps_brachii|triceps brachial} se termine sur la face supérieure de l'olécrâne de l'{Ulna|ulna}, à la pointe du coude.");
        yield return E("Att_Origin_Rectus_femoris", "Origine du muscle droit fémoral", "Le tendon direct du {Rectus_femoris|droit fémoral} naît de l'épine iliaque antéro-inférieure de l'{Hip_bone|os coxal}; son tendon réfléchi naît juste au-dessus de l'acétabulum.");
        // The title is wider than the key: the key names the rectus femoris, but the site belongs
        // to the whole quadriceps, whose heads end here through a shared tendon. The article
        // therefore mentions the vasti too, and "tubérosité tibiale" in the title tells where on
        // the bone the site lies.
        yield return E("Att_Insertion_Rectus_femoris", "Insertion du muscle quadriceps fémoral (tubérosité tibiale)", "Le {Rectus_femoris|droit fémoral} et les vastes se terminent, par la {Patella|patella} et le {Patellar_ligament|ligament patellaire}, sur la tubérosité du {Tibia|tibia}.");
        yield return E("Att_Insertion_Gluteus_maximus", "Insertion du muscle grand fessier", "Une partie du {Gluteus_maximus|grand fessier} se termine sur la tubérosité glutéale, à l'arrière de la partie haute du {Femur|fémur}; le reste rejoint le tractus ilio-tibial.");
        // The gastrocnemius and the soleus share this tendon, so the title names the tendon and
        // not one muscle. Soleus has no Att_ entry of its own, which is why the article has to
        // refer to both muscles.
        yield return E("Att_Insertion_Gastrocnemius", "Insertion du tendon calcanéen", "Le tendon calcanéen (d'Achille) du {Gastrocnemius|gastrocnémien} et du {Soleus|soléaire} se termine au milieu de la face postérieure du {Calcaneus|calcanéus}.");

        // Entries with the prefix Reg_ describe a landmark on a bone that has its own entry: the
        // hip bone here, then the femur and the humerus. The articles of this class do not refer
        // to Reg_ or Att_ keys; where they mention such a place, as Gluteus_medius does with the
        // greater trochanter, they name it in plain words and put the braces around the bone.
        yield return E("Reg_Iliac_crest", "Crête iliaque", "La crête iliaque est le bord supérieur courbe de l'ilium, sur l'{Hip_bone|os coxal}, que l'on palpe à la taille. Elle s'étend de l'épine iliaque antéro-supérieure à l'épine postéro-supérieure.\n\nLes muscles de l'abdomen, le {Latissimus_dorsi|grand dorsal} et l'{Erector_spinae|érecteur du rachis} s'y attachent; on y prélève souvent de la moelle osseuse.");
        yield return E("Reg_Greater_trochanter", "Grand trochanter", "Le grand trochanter est la grosse saillie osseuse au sommet de la diaphyse du {Femur|fémur}, palpable sur le côté de la hanche.\n\nLe {Gluteus_medius|moyen fessier} et d'autres petits muscles de la hanche s'y terminent.");
        // The bone is part of the title because the femur has a medial epicondyle as well,
        // mentioned in Medial_collateral_ligament. "Épicondyle médial" alone would leave open
        // which of the two is meant.
        yield return E("Reg_Medial_epicondyle", "Épicondyle médial de l'humérus", "L'épicondyle médial est la saillie nette du côté interne de l'extrémité inférieure de l'{Humerus|humérus}. Les fléchisseurs de l'avant-bras en naissent.\n\nLe {Ulnar_nerve|nerf ulnaire} passe dans une gouttière derrière lui.");

        // From here on the titles begin with "Muscle", while references elsewhere use the bare
        // name, as in {Temporalis|temporal}. The word also keeps names apart that are adjectives
        // by themselves: "temporal" could equally be the bone, which
        // Att_Insertion_Sternocleidomastoid mentions as "os temporal".
        yield return E("Temporalis", "Muscle temporal", "Le muscle temporal est un muscle masticateur en éventail qui remplit la fosse temporale. Il se termine sur le processus coronoïde de la {Mandible|mandibule}, qu'il élève et tire en arrière.");
        yield return E("Masseter", "Muscle masséter", "Le masséter est un muscle masticateur épais et quadrilatère, tendu de l'arcade zygomatique à l'angle de la {Mandible|mandibule}.\n\nIl élève la mandibule et serre les dents; on le sent se contracter sous la joue.");
        yield return E("Sternocleidomastoid", "Muscle sterno-cléido-mastoïdien", "Le sterno-cléido-mastoïdien croise en oblique la face latérale du cou, du {Sternum|sternum} et de la {Clavicle|clavicule} au processus mastoïde.\n\nD'un seul côté, il tourne la tête vers le côté opposé; des deux côtés, il fléchit le cou.");
        yield return E("Trapezius", "Muscle trapèze", "Le trapèze est un grand muscle plat du cou et du haut du dos. Il va de l'occipital et des processus épineux des vertèbres cervicales et thoraciques à la {Clavicle|clavicule} et à la {Scapula|scapula}.\n\nIl élève, fait tourner et stabilise la scapula.");
        yield return E("Deltoid", "Muscle deltoïde", "Le deltoïde donne à l'épaule son galbe arrondi. Il naît de la {Clavicle|clavicule}, de l'acromion et de l'épine de la scapula et se termine sur l'{Humerus|humérus}.\n\nC'est le principal abducteur du bras.");
        yield return E("Pectoralis_major", "Muscle grand pectoral", "Le grand pectoral est un muscle puissant en éventail de la paroi antérieure du thorax. Il va de la {Clavicle|clavicule}, du {Sternum|sternum} et des cartilages costaux à l'{Humerus|humérus}.\n\nIl rapproche le bras du tronc et le tourne en dedans.");
        yield return E("Latissimus_dorsi", "Muscle grand dorsal", "Le grand dorsal est le muscle le plus large du corps. Il naît du bas du dos et du bassin et se termine à l'avant de l'{Humerus|humérus}.\n\nIl tire le bras vers le bas et en arrière, comme lors d'une traction ou de la nage.");
        yield return E("Serratus_anterior", "Muscle dentelé antérieur", "Le dentelé antérieur naît par des digitations des huit ou neuf premières {Rib_1|côtes} et se termine sur le bord médial de la {Scapula|scapula}.\n\nIl plaque la scapula contre le thorax et la porte en avant.");
        yield return E("Rectus_abdominis", "Muscle droit de l'abdomen", "Le droit de l'abdomen descend de part et d'autre de la ligne médiane, des cartilages costaux et du {Sternum|sternum} jusqu'au pubis. Des intersections tendineuses le divisent en segments visibles.\n\nIl fléchit le tronc et augmente la pression abdominale.");
        yield return E("External_oblique", "Muscle oblique externe de l'abdomen", "L'oblique externe est le plus grand et le plus superficiel des muscles larges de l'abdomen. Ses fibres descendent en avant depuis les côtes inférieures; son bord inférieur forme le {Inguinal_ligament|ligament inguinal}.\n\nIl fléchit et fait tourner le tronc.");
        // The one title in the muscle group without "Muscle" in front, because "Diaphragme" is a
        // noun that stands by itself. The same English word is a key in Folders too. The two do
        // not clash, since structure entries and folder labels are passed to the pack as separate
        // arguments.
        yield return E("Diaphragm", "Diaphragme", "Le diaphragme est une cloison musculaire en forme de coupole qui sépare le thorax de l'abdomen. C'est le principal muscle de la respiration: en se contractant, il s'abaisse et fait entrer l'air dans les {Lung|poumons}.\n\nIl est innervé par le {Phrenic_nerve|nerf phrénique}; l'{Oesophagus|œsophage}, l'{Aorta|aorte} et la {Inferior_vena_cava|veine cave inférieure} le traversent.");
        yield return E("Erector_spinae", "Muscle érecteur du rachis", "L'érecteur du rachis est un groupe de longs faisceaux musculaires de chaque côté de la colonne, du {Sacrum|sacrum} à l'occipital.\n\nIl redresse la colonne, maintient la station debout et incline le tronc sur le côté.");
        yield return E("Psoas_major", "Muscle grand psoas", "Le grand psoas naît des faces latérales des vertèbres lombaires et descend à travers le bassin jusqu'au petit trochanter du {Femur|fémur}.\n\nC'est le plus puissant fléchisseur de la hanche.");
        yield return E("Biceps_brachii", "Muscle biceps brachial", "Le biceps brachial occupe la face antérieure du bras. Ses deux chefs naissent de la {Scapula|scapula}; son tendon se termine sur le {Radius|radius}.\n\nIl fléchit le coude et c'est le plus puissant supinateur de l'avant-bras.");
        yield return E("Triceps_brachii", "Muscle triceps brachial", "Le triceps brachial est le seul muscle de la face postérieure du bras. Ses trois chefs se réunissent sur un tendon qui se termine sur l'olécrâne de l'{Ulna|ulna}.\n\nIl étend le coude.");
        yield return E("Brachioradialis", "Muscle brachio-radial", "Le brachio-radial va du bord latéral de l'extrémité inférieure de l'{Humerus|humérus} à l'extrémité inférieure du {Radius|radius}.\n\nIl fléchit le coude, surtout lorsque l'avant-bras est en position intermédiaire.");
        yield return E("Flexor_digitorum_superficialis", "Muscle fléchisseur superficiel des doigts", "Le fléchisseur superficiel des doigts occupe la face antérieure de l'avant-bras. Ses quatre tendons passent dans le canal carpien et se terminent sur les phalanges moyennes.\n\nIl fléchit les doigts et le poignet.");
        yield return E("Extensor_digitorum", "Muscle extenseur des doigts", "L'extenseur des doigts occupe la face postérieure de l'avant-bras. Ses quatre tendons croisent le dos de la main jusqu'aux doigts.\n\nIl étend les doigts et le poignet.");
        yield return E("Gluteus_maximus", "Muscle grand fessier", "Le grand fessier est le plus volumineux muscle du corps et forme le relief de la fesse. Il va du bassin, du {Sacrum|sacrum} et du {Coccyx|coccyx} au {Femur|fémur} et au tractus ilio-tibial.\n\nIl étend la hanche, par exemple pour monter un escalier ou se relever.");
        yield return E("Gluteus_medius", "Muscle moyen fessier", "Le moyen fessier occupe la face latérale du bassin et se termine sur le grand trochanter du {Femur|fémur}.\n\nIl écarte la cuisse et maintient le bassin horizontal pendant la marche.");
        // The quadriceps has no entry of its own; three of its heads do: this one,
        // Vastus_lateralis and Vastus_medialis. Articles that mean the whole muscle, such as
        // Patella, write "quadriceps" without braces, and Femoral_nerve adds "dont le
        // {Rectus_femoris|droit fémoral}" to offer a reference.
        yield return E("Rectus_femoris", "Muscle droit fémoral", "Le droit fémoral est le seul chef du quadriceps qui croise deux articulations. Il naît de l'{Hip_bone|os coxal} et se termine, par la {Patella|patella}, sur le {Tibia|tibia}.\n\nIl fléchit la hanche et étend le genou.");
        yield return E("Vastus_lateralis", "Muscle vaste latéral", "Le vaste latéral est le plus grand chef du quadriceps et occupe la face latérale de la cuisse.\n\nIl étend le genou; son tendon rejoint la {Patella|patella}.");
        yield return E("Vastus_medialis", "Muscle vaste médial", "Le vaste médial forme le relief de la face médiale de la cuisse au-dessus du genou.\n\nIl étend le genou et guide la {Patella|patella} dans sa gorge.");
        yield return E("Sartorius", "Muscle sartorius", "Le sartorius (couturier) est le muscle le plus long du corps. Il croise en oblique l'avant de la cuisse, de l'épine iliaque antéro-supérieure à la face médiale du {Tibia|tibia}.\n\nIl fléchit la hanche et le genou et tourne la cuisse en dehors.");
        yield return E("Adductor_longus", "Muscle long adducteur", "Le long adducteur naît du pubis et se termine à la face postérieure du {Femur|fémur}.\n\nIl rapproche la cuisse de la ligne médiane.");
        yield return E("Biceps_femoris", "Muscle biceps fémoral", "Le biceps fémoral est le muscle latéral de la loge postérieure de la cuisse. Il va de la tubérosité ischiatique et du {Femur|fémur} à la tête de la {Fibula|fibula}.\n\nIl fléchit le genou et étend la hanche.");
        yield return E("Semitendinosus", "Muscle semi-tendineux", "Le semi-tendineux occupe la partie médiale de la face postérieure de la cuisse. Il va de la tubérosité ischiatique, par un long tendon, à la face médiale du {Tibia|tibia}.\n\nIl fléchit le genou et étend la hanche.");
        yield return E("Gastrocnemius", "Muscle gastrocnémien", "Le gastrocnémien forme le mollet par ses deux chefs. Il naît au-dessus du genou sur le {Femur|fémur} et se termine par le tendon calcanéen sur le {Calcaneus|calcanéus}.\n\nIl soulève le talon et fléchit le genou.");
        yield return E("Soleus", "Muscle soléaire", "Le soléaire est un muscle large et plat situé sous le {Gastrocnemius|gastrocnémien}. Il naît du {Tibia|tibia} et de la {Fibula|fibula} et se termine par le tendon calcanéen sur le talon.\n\nIl maintient le corps en équilibre en position debout.");
        yield return E("Tibialis_anterior", "Muscle tibial antérieur", "Le tibial antérieur longe en dehors le bord antérieur du {Tibia|tibia}. Son tendon se termine sur le bord médial du pied.\n\nIl relève le pied et empêche les orteils de traîner pendant la marche.");
        // "Premier {Metatarsals|métatarsien}" shows a single bone but leads to the entry for all
        // five, because the metatarsals share one key. The ordinal stays outside the braces.
        // Flexor_carpi_ulnaris treats the fifth metacarpal in the same way.
        yield return E("Fibularis_longus", "Muscle long fibulaire", "Le long fibulaire descend sur la face latérale de la jambe depuis la tête et la partie haute de la {Fibula|fibula}. Son tendon passe derrière la malléole latérale puis traverse la plante, sous le {Cuboid|cuboïde}, jusqu'au premier {Metatarsals|métatarsien}.\n\nIl tourne la plante en dehors, étend le pied et soutient les arches plantaires.");
        yield return E("Infraspinatus", "Muscle infra-épineux", "L'infra-épineux remplit la fosse infra-épineuse de la {Scapula|scapula}, sous l'épine, et se termine sur le tubercule majeur de l'{Humerus|humérus}.\n\nMuscle de la coiffe des rotateurs, il tourne le bras en dehors et maintient la tête humérale dans la cavité glénoïdale.");
        yield return E("Supraspinatus", "Muscle supra-épineux", "Le supra-épineux occupe la fosse supra-épineuse de la {Scapula|scapula}, au-dessus de l'épine, et passe sous l'acromion jusqu'au sommet du tubercule majeur de l'{Humerus|humérus}.\n\nIl amorce l'abduction du bras; son tendon est celui de la coiffe des rotateurs qui se rompt le plus souvent.");
        yield return E("Brachialis", "Muscle brachial", "Le brachial est situé sous le {Biceps_brachii|biceps brachial}, sur la face antérieure de la moitié inférieure de l'{Humerus|humérus}, et se termine sur l'{Ulna|ulna}.\n\nC'est le principal fléchisseur du coude, quelle que soit la position de l'avant-bras; il est innervé par le {Musculocutaneous_nerve|nerf musculo-cutané}.");
        yield return E("Pronator_teres", "Muscle rond pronateur", "Le rond pronateur croise en oblique la partie haute de la face antérieure de l'avant-bras, de l'épicondyle médial de l'{Humerus|humérus} au milieu de la face latérale du {Radius|radius}.\n\nIl tourne la paume vers le bas (pronation) et aide à fléchir le coude. Le {Median_nerve|nerf médian} passe entre ses deux chefs.");
        yield return E("Flexor_carpi_ulnaris", "Muscle fléchisseur ulnaire du carpe", "Le fléchisseur ulnaire du carpe forme le bord ulnaire de la face antérieure de l'avant-bras, de l'{Humerus|humérus} et de l'{Ulna|ulna} au pisiforme et au cinquième {Metacarpals|métacarpien}.\n\nIl fléchit le poignet et incline la main vers le bord ulnaire; il est innervé par le {Ulnar_nerve|nerf ulnaire}.");
        yield return E("Tensor_fasciae_latae", "Muscle tenseur du fascia lata", "Le tenseur du fascia lata se trouve à l'avant et en dehors de la hanche. Il va de l'épine iliaque antéro-supérieure de l'{Hip_bone|os coxal} au tractus ilio-tibial, qui descend sur la face latérale de la cuisse jusqu'au {Tibia|tibia}.\n\nIl participe à la flexion et à l'abduction de la hanche et stabilise le genou en extension.");
        yield return E("Gracilis", "Muscle gracile", "Le gracile est un muscle long et mince de la face médiale de la cuisse, du pubis à la face médiale de la partie haute du {Tibia|tibia}.\n\nIl est adducteur de la cuisse et fléchisseur du genou; les chirurgiens l'utilisent souvent comme greffon.");
        yield return E("Semimembranosus", "Muscle semi-membraneux", "Le semi-membraneux est le plus profond des ischio-jambiers médiaux, sous le {Semitendinosus|semi-tendineux}. Il naît de la tubérosité ischiatique par un tendon plat et membraneux et se termine à l'arrière du condyle médial du {Tibia|tibia}.\n\nIl fléchit le genou et étend la hanche.");

        // French separates "cerveau", the cerebrum, from "encéphale", the whole brain. The
        // category "Brain" is accordingly "Encéphale", and it can hold the cerebellum and
        // brainstem too. Using "cerveau" for that category would turn a part into the whole.
        yield return E("Cerebrum", "Cerveau", "Le cerveau est la plus grande partie de l'encéphale. Il comprend deux hémisphères dont le cortex plissé commande la perception, le mouvement, le langage et la pensée.\n\nIl occupe la cavité crânienne au-dessus du {Cerebellum|cervelet} et du {Brainstem|tronc cérébral}.");
        yield return E("Cerebellum", "Cervelet", "Le cervelet est situé dans la fosse crânienne postérieure, sous le {Cerebrum|cerveau}. Il coordonne les mouvements et règle l'équilibre et la posture.");
        yield return E("Brainstem", "Tronc cérébral", "Le tronc cérébral, formé du mésencéphale, du pont et de la moelle allongée, relie le {Cerebrum|cerveau} à la {Spinal_cord|moelle spinale}.\n\nIl contrôle la respiration, le rythme cardiaque et la vigilance; la plupart des nerfs crâniens, dont le {Vagus_nerve|nerf vague}, en émergent.");
        // The only article with bracketed tags, a style that the Ms_defaultText message uses as
        // well. Some tags come in pairs, [FA U] with [FA -U] and [BOX ...] with [-BOX]; others set
        // a value that a later tag replaces, as [FS 18] and then [FS 14], or [HA C] and then [HA
        // L]. Translate just the words between the tags and leave order and spelling alone, since
        // dropping one partner leaves its pair open.
        yield return E("Heart", "Cœur", "Le cœur est un muscle creux, de la taille d'un poing, situé dans le médiastin. Sa moitié droite pompe le sang vers les {Lung|poumons} par le {Pulmonary_trunk|tronc pulmonaire}, sa moitié gauche vers le corps par l'{Aorta|aorte}.\n\nAu repos, il bat de 60 à 80 fois par minute.\n\n[HA C][C B0282EFF][FS 18]Deux pompes côte à côte[FS 14][C ?]\n[HA L][BOX 90 % 100 % FDEDEDFF]Le [FA U]cœur droit[FA -U] recueille le sang pauvre en oxygène venu du corps; le [FA U]cœur gauche[FA -U] envoie le sang riche en oxygène dans l'aorte.[-BOX]");
        // The entry is keyed without a side, so one article has to serve the left and the right
        // lung. It therefore speaks of both and spells out the difference, three lobes on the
        // right and two on the left. The title stays singular and reads "Poumon (côté gauche)"
        // once a side is added. Kidney and Adrenal_gland are written the same way.
        yield return E("Lung", "Poumon", "Les poumons occupent la plus grande partie du thorax, de part et d'autre du cœur. Le poumon droit a trois lobes, le gauche deux.\n\nDans leurs millions d'alvéoles, le sang capte l'oxygène et rejette le dioxyde de carbone; l'air y arrive par la {Trachea|trachée}.");
        yield return E("Trachea", "Trachée", "La trachée est un conduit d'environ 11 cm qui descend du larynx dans le thorax, où elle se divise en deux bronches principales.\n\nDes anneaux cartilagineux en fer à cheval la maintiennent ouverte; l'{Oesophagus|œsophage} est placé derrière elle.");
        yield return E("Oesophagus", "Œsophage", "L'œsophage est un tube musculaire d'environ 25 cm qui va du pharynx à l'{Stomach|estomac}. Il passe derrière la {Trachea|trachée} et traverse le {Diaphragm|diaphragme}.\n\nDes ondes de contraction y poussent les aliments vers le bas.");
        // "Étage sus-mésocolique" is also the label that Folders gives to "Upper abdomen", so the
        // article and the folder name the region with the same words. If one of them changes, the
        // other should follow.
        yield return E("Stomach", "Estomac", "L'estomac est la partie dilatée en forme de J du tube digestif, dans la partie gauche de l'étage sus-mésocolique, entre l'{Oesophagus|œsophage} et l'{Small_intestine|intestin grêle}.\n\nIl stocke et brasse les aliments et commence la digestion des protéines par l'acide et les enzymes.");
        yield return E("Liver", "Foie", "Le foie est la plus grande glande du corps; il se trouve dans la partie droite de l'abdomen, sous le {Diaphragm|diaphragme}.\n\nIl produit la bile, stocke les nutriments, élimine les toxines et fabrique les protéines du sang; la {Portal_vein|veine porte} lui apporte le sang de l'intestin.");
        yield return E("Gallbladder", "Vésicule biliaire", "La vésicule biliaire est un petit sac en forme de poire sous la face inférieure du {Liver|foie}. Elle stocke et concentre la bile et la libère dans le duodénum après les repas.");
        yield return E("Pancreas", "Pancréas", "Le pancréas est allongé en travers, derrière l'{Stomach|estomac}. Il déverse des enzymes digestives dans le duodénum, et ses îlots produisent l'insuline et le glucagon.");
        yield return E("Small_intestine", "Intestin grêle", "L'intestin grêle, long de 5 à 6 m, est la plus longue partie du tube digestif. Il comprend le duodénum, le jéjunum et l'iléum.\n\nC'est là que s'achève la digestion et que la plupart des nutriments sont absorbés.");
        yield return E("Large_intestine", "Gros intestin", "Le gros intestin encadre l'{Small_intestine|intestin grêle}, du cæcum au rectum.\n\nIl réabsorbe l'eau et les sels et forme les selles.");
        yield return E("Kidney", "Rein", "Les reins sont deux organes en forme de haricot contre la paroi abdominale postérieure, de part et d'autre de la colonne. Ils filtrent le sang, règlent l'équilibre de l'eau et des sels et produisent l'urine.\n\nL'urine s'écoule par l'{Ureter|uretère} vers la {Urinary_bladder|vessie}.");
        yield return E("Ureter", "Uretère", "L'uretère est un conduit musculaire d'environ 25 cm qui mène l'urine du bassinet du {Kidney|rein} à la {Urinary_bladder|vessie}.");
        // Kidney, Ureter and Urinary_bladder follow the urine along one path and refer to each
        // other. The number changes with the viewpoint: a kidney drains through one "uretère",
        // while the bladder collects from both "uretères". Both wordings use the key Ureter.
        yield return E("Urinary_bladder", "Vessie", "La vessie est un organe creux et extensible du petit bassin, derrière la symphyse pubienne. Elle recueille l'urine des {Ureter|uretères} et la vide par l'urètre.");
        yield return E("Spleen", "Rate", "La rate est située dans la partie gauche de l'abdomen, derrière l'{Stomach|estomac}, protégée par les côtes inférieures. C'est le plus grand organe lymphoïde: elle élimine les vieux globules rouges et participe aux défenses immunitaires.");
        yield return E("Thyroid_gland", "Glande thyroïde", "La thyroïde est une glande endocrine en forme de papillon, à l'avant du cou sous le larynx, devant la {Trachea|trachée}.\n\nSes hormones règlent le métabolisme de tout le corps.");
        yield return E("Adrenal_gland", "Glande surrénale", "Les glandes surrénales coiffent le pôle supérieur des {Kidney|reins}. Leur cortex produit le cortisol et l'aldostérone, leur médulla l'adrénaline et la noradrénaline.");

        // The arteries are told outward from the heart. Towards the leg the path runs from the
        // aorta through Common_iliac_artery, Femoral_artery and Popliteal_artery to
        // Posterior_tibial_artery. The external iliac artery between the second and third of these
        // has no key, so its neighbours name it in plain text.
        yield return E("Aorta", "Aorte", "L'aorte est la principale artère du corps. Elle naît du ventricule gauche, monte, forme la crosse aortique puis descend devant la colonne à travers le thorax et l'abdomen.\n\nAu niveau de la quatrième vertèbre lombaire, elle se divise en deux {Common_iliac_artery|artères iliaques communes}.");
        yield return E("Pulmonary_trunk", "Tronc pulmonaire", "Le tronc pulmonaire naît du ventricule droit et se divise en artères pulmonaires droite et gauche.\n\nIl conduit le sang pauvre en oxygène du {Heart|cœur} vers les {Lung|poumons}.");
        // An article without braces is valid; Basilic_vein is another. The branches named here,
        // the internal and external carotid, have no entries to refer to. Internal_jugular_vein
        // and Vagus_nerve shorten this artery to "carotide", which in their sentences means the
        // common one because the key says so.
        yield return E("Common_carotid_artery", "Artère carotide commune", "L'artère carotide commune monte sur le côté de la trachée et du larynx et se divise, au bord supérieur du cartilage thyroïde, en carotides interne et externe.\n\nElle irrigue la tête et le cerveau; son pouls se perçoit sur le côté du cou.");
        yield return E("Subclavian_artery", "Artère subclavière", "L'artère subclavière passe au-dessus de la première {Rib_1|côte}, derrière la {Clavicle|clavicule}, vers le membre supérieur.\n\nAu bord externe de la première côte, elle devient l'artère axillaire; elle donne notamment l'artère vertébrale.");
        yield return E("Brachial_artery", "Artère brachiale", "L'artère brachiale descend à la face médiale du bras, près du {Median_nerve|nerf médian}, jusqu'au pli du coude, où elle se divise en {Radial_artery|artère radiale} et {Ulnar_artery|artère ulnaire}.\n\nC'est sur elle qu'on mesure la pression artérielle.");
        yield return E("Radial_artery", "Artère radiale", "L'artère radiale descend du côté du pouce de l'avant-bras jusqu'au poignet, où l'on prend habituellement le pouls, au-dessus de l'extrémité inférieure du {Radius|radius}.");
        yield return E("Ulnar_artery", "Artère ulnaire", "L'artère ulnaire est la plus grosse branche terminale de l'{Brachial_artery|artère brachiale}. Elle descend du côté de l'auriculaire jusqu'à la main, où elle forme l'arcade palmaire superficielle.");
        yield return E("Renal_artery", "Artère rénale", "L'artère rénale naît de la face latérale de l'aorte abdominale et gagne le hile du {Kidney|rein}.\n\nLes reins reçoivent ensemble environ un cinquième du débit cardiaque.");
        yield return E("Common_iliac_artery", "Artère iliaque commune", "L'artère iliaque commune naît de la bifurcation de l'{Aorta|aorte} et se divise devant l'articulation sacro-iliaque en artère iliaque interne, pour le bassin, et artère iliaque externe, pour le membre inférieur.");
        yield return E("Femoral_artery", "Artère fémorale", "L'artère fémorale prolonge l'artère iliaque externe sous le {Inguinal_ligament|ligament inguinal}; c'est la principale artère du membre inférieur.\n\nSon pouls se perçoit au pli de l'aine; derrière le genou, elle devient l'{Popliteal_artery|artère poplitée}.");
        // The braces enclose just the adjective: "artères tibiales antérieure et
        // {Posterior_tibial_artery|postérieure}". The noun is shared by two arteries, and the
        // anterior one has no entry. Rewording the sentence means checking that the remaining
        // words still make clear which artery the adjective belongs to.
        yield return E("Popliteal_artery", "Artère poplitée", "L'artère poplitée est placée profondément dans le creux poplité et irrigue le genou. Sous le genou, elle se divise en artères tibiales antérieure et {Posterior_tibial_artery|postérieure}.");
        yield return E("Posterior_tibial_artery", "Artère tibiale postérieure", "L'artère tibiale postérieure descend dans la profondeur du mollet puis passe derrière la malléole médiale vers la plante du pied.\n\nSon pouls se perçoit derrière la malléole médiale.");
        yield return E("Superior_vena_cava", "Veine cave supérieure", "La veine cave supérieure naît de la réunion des deux {Brachiocephalic_vein|veines brachiocéphaliques} et ramène le sang de la tête, du cou, des membres supérieurs et de la paroi thoracique dans l'atrium droit du {Heart|cœur}.");
        yield return E("Inferior_vena_cava", "Veine cave inférieure", "La veine cave inférieure est la plus grosse veine du corps. Elle naît des deux {Common_iliac_vein|veines iliaques communes}, monte à droite de l'{Aorta|aorte} et traverse le {Diaphragm|diaphragme} pour rejoindre l'atrium droit.\n\nElle ramène au cœur le sang des membres inférieurs, du bassin et de l'abdomen.");
        yield return E("Portal_vein", "Veine porte hépatique", "La veine porte recueille le sang riche en nutriments de l'estomac, de l'intestin, du {Pancreas|pancréas} et de la {Spleen|rate} et le conduit au {Liver|foie}.\n\nAinsi, tout ce qu'absorbe l'intestin passe d'abord par le foie.");
        yield return E("Internal_jugular_vein", "Veine jugulaire interne", "La veine jugulaire interne draine le sang du cerveau, de la face et du cou. Elle descend le long de la {Common_carotid_artery|carotide} et rejoint la {Subclavian_vein|veine subclavière} derrière la {Clavicle|clavicule}.");
        // The veins near the neck are told in the direction of flow: Internal_jugular_vein and
        // Subclavian_vein join to form this vein, and the two brachiocephalic veins form
        // Superior_vena_cava. Each of these four articles describes its own stretch of the route,
        // so a correction to one junction has to be checked against the others.
        yield return E("Brachiocephalic_vein", "Veine brachiocéphalique", "La veine brachiocéphalique naît derrière l'articulation sterno-claviculaire de la réunion de la {Internal_jugular_vein|jugulaire interne} et de la {Subclavian_vein|veine subclavière}.\n\nLes deux veines brachiocéphaliques forment la {Superior_vena_cava|veine cave supérieure}; la gauche est nettement plus longue.");
        yield return E("Subclavian_vein", "Veine subclavière", "La veine subclavière prolonge la veine axillaire et passe sous la {Clavicle|clavicule}, devant le muscle scalène antérieur, jusqu'à la {Brachiocephalic_vein|veine brachiocéphalique}.\n\nElle est souvent utilisée pour poser un cathéter veineux central.");
        yield return E("Cephalic_vein", "Veine céphalique", "La veine céphalique est une veine superficielle du côté du pouce de l'avant-bras et du bras. Elle plonge dans le sillon entre le {Deltoid|deltoïde} et le {Pectoralis_major|grand pectoral} pour rejoindre la veine axillaire.");
        yield return E("Basilic_vein", "Veine basilique", "La veine basilique est une veine superficielle du côté de l'auriculaire de l'avant-bras. Vers le milieu du bras, elle devient profonde et forme avec les veines brachiales la veine axillaire.");
        // The fifth lumbar vertebra here and the fourth in Aorta are both intended: the veins
        // unite one level below the point where the aorta divides. Making the two numbers equal
        // would introduce an error.
        yield return E("Common_iliac_vein", "Veine iliaque commune", "La veine iliaque commune naît de la réunion des veines iliaques interne et externe. Les deux veines iliaques communes s'unissent au niveau de la cinquième vertèbre lombaire pour former la {Inferior_vena_cava|veine cave inférieure}.");
        // The inguinal ligament is told in opposite directions for the two vessels. Going down,
        // the external iliac artery becomes the femoral artery; going up with the blood, the
        // femoral vein becomes the external iliac vein. Copying the wording from one article to
        // the other would reverse the course.
        yield return E("Femoral_vein", "Veine fémorale", "La veine fémorale accompagne l'{Femoral_artery|artère fémorale} et draine le membre inférieur. À l'aine, elle reçoit la {Great_saphenous_vein|grande veine saphène} et devient, sous le {Inguinal_ligament|ligament inguinal}, la veine iliaque externe.");
        yield return E("Great_saphenous_vein", "Grande veine saphène", "La grande veine saphène est la plus longue veine du corps. Elle naît sur le dos du pied, passe devant la malléole médiale, monte à la face médiale de la jambe et de la cuisse et se jette dans la {Femoral_vein|veine fémorale} à l'aine.\n\nElle est souvent prélevée pour les pontages coronariens.");

        // The cord ends at the first or second lumbar vertebra. That is why the sentence about the
        // cord passing through the foramen, which stands in the text for C3 to C7, must not be
        // copied into the lumbar loop of Vertebrae(): it would be untrue for L3 to L5.
        yield return E("Spinal_cord", "Moelle spinale", "La moelle spinale est la partie du système nerveux central logée dans le canal vertébral. Elle s'étend du {Brainstem|tronc cérébral} jusqu'à la première ou deuxième vertèbre lombaire.\n\nElle transmet les signaux entre l'encéphale et le corps et commande des réflexes; 31 paires de nerfs spinaux en partent.");
        yield return E("Vagus_nerve", "Nerf vague", "Le nerf vague est le dixième nerf crânien et le plus long. Il quitte le {Brainstem|tronc cérébral}, descend dans le cou le long de la {Common_carotid_artery|carotide} et innerve le cœur, les poumons et le tube digestif jusqu'au côlon.\n\nC'est le principal nerf du système parasympathique.");
        // C3 to C5 are nerve roots here, not vertebrae, so they stay without braces even though
        // Vertebra_C3 to Vertebra_C5 exist as keys. The same holds for C5 to T1 in Brachial_plexus
        // and L2 to L4 in Femoral_nerve.
        yield return E("Phrenic_nerve", "Nerf phrénique", "Le nerf phrénique naît des racines C3 à C5 et descend à travers le thorax jusqu'au {Diaphragm|diaphragme}, dont il est le seul nerf moteur.");
        // The three nerves in braces are examples, as "dont" says. Musculocutaneous_nerve has an
        // entry too but is not named here, so the list cannot be read as the full set of branches.
        yield return E("Brachial_plexus", "Plexus brachial", "Le plexus brachial est un réseau formé par les rameaux antérieurs des nerfs spinaux C5 à T1. Il passe entre les scalènes et sous la {Clavicle|clavicule} jusqu'à l'aisselle.\n\nIl donne tous les nerfs du membre supérieur, dont le {Median_nerve|nerf médian}, le {Ulnar_nerve|nerf ulnaire} et le {Radial_nerve|nerf radial}.");
        yield return E("Musculocutaneous_nerve", "Nerf musculo-cutané", "Le nerf musculo-cutané traverse le muscle coraco-brachial et innerve les fléchisseurs du bras, dont le {Biceps_brachii|biceps}.\n\nSa branche terminale innerve la peau de la face latérale de l'avant-bras.");
        yield return E("Median_nerve", "Nerf médian", "Le nerf médian descend le bras avec l'{Brachial_artery|artère brachiale} et passe dans le canal carpien jusqu'à la main. Il innerve la plupart des fléchisseurs de l'avant-bras et les muscles de l'éminence thénar.\n\nSa compression dans le canal carpien est le syndrome du canal carpien.");
        yield return E("Ulnar_nerve", "Nerf ulnaire", "Le nerf ulnaire passe derrière l'épicondyle médial de l'humérus, là où un choc au coude provoque des fourmillements. Il innerve la plupart des petits muscles de la main et la peau de l'auriculaire et de la moitié de l'annulaire.");
        yield return E("Radial_nerve", "Nerf radial", "Le nerf radial contourne la diaphyse de l'{Humerus|humérus} dans son sillon. Il innerve tous les extenseurs du coude, du poignet et des doigts, dont le {Triceps_brachii|triceps}.\n\nSa lésion provoque une main tombante.");
        yield return E("Femoral_nerve", "Nerf fémoral", "Le nerf fémoral naît des racines L2 à L4 et passe sous le {Inguinal_ligament|ligament inguinal} vers la cuisse.\n\nIl innerve le quadriceps, dont le {Rectus_femoris|droit fémoral}, et la peau de la face antérieure de la cuisse.");
        // Names its two end branches, and Tibial_nerve and Common_fibular_nerve refer back to this
        // entry. The division is placed above the hollow of the knee, which fits Tibial_nerve
        // passing through that hollow and Common_fibular_nerve turning around the neck of the
        // fibula.
        yield return E("Sciatic_nerve", "Nerf sciatique", "Le nerf sciatique est le nerf le plus gros et le plus long du corps. Il quitte le bassin sous le muscle piriforme, descend à l'arrière de la cuisse et se divise au-dessus du creux poplité en {Tibial_nerve|nerf tibial} et {Common_fibular_nerve|nerf fibulaire commun}.");
        yield return E("Tibial_nerve", "Nerf tibial", "Le nerf tibial est la plus grosse branche terminale du {Sciatic_nerve|nerf sciatique}. Il traverse le creux poplité et la profondeur du mollet et passe derrière la malléole médiale vers la plante du pied.\n\nIl innerve les muscles du mollet et de la plante.");
        yield return E("Common_fibular_nerve", "Nerf fibulaire commun", "Le nerf fibulaire commun quitte le {Sciatic_nerve|nerf sciatique} et contourne le col de la {Fibula|fibula}, où il est superficiel et vulnérable.\n\nSes branches innervent les releveurs du pied, dont le {Tibialis_anterior|tibial antérieur}; sa lésion entraîne un pied tombant.");
    }

    /// <summary>
    /// Yields the 24 vertebrae from C1 down to L5. The first two are written out because their
    /// shape and task differ; the rest come from three loops with one text per region, in which the
    /// number is the main variable. The keys are put together from a prefix and that number, so
    /// references such as {Vertebra_C1|atlas} depend on the exact form "Vertebra_" plus region
    /// letter plus number, without leading zeros.
    /// </summary>
    private static IEnumerable<Entry> Vertebrae()
    {
        // C1 cannot use the text of the cervical loop, which claims a small vertebral body: the
        // atlas has none. Title and references use the proper name, and "(C1)" in the title ties
        // it to the numbered vertebrae that follow.
        yield return E("Vertebra_C1", "Atlas (C1)", "L'atlas est la première vertèbre cervicale. Il n'a ni corps ni processus épineux: c'est un anneau osseux dont les surfaces articulaires supérieures portent le {Skull|crâne} et permettent le mouvement du « oui ».\n\nIl tourne autour de la dent de l'{Vertebra_C2|axis}.");
        yield return E("Vertebra_C2", "Axis (C2)", "L'axis est la deuxième vertèbre cervicale. Sa dent monte dans l'anneau de l'{Vertebra_C1|atlas} et forme le pivot autour duquel la tête tourne de droite à gauche.");
        // Starts at 3 because C1 and C2 have been yielded above; starting at 1 would produce their
        // keys a second time. With n = 3 the key is "Vertebra_C3" and the title "Vertèbre
        // cervicale C3". The seven in the text counts the whole neck, that is, these five plus
        // atlas and axis.
        for (int n = 3; n <= 7; n++)
            yield return E("Vertebra_C" + n, "Vertèbre cervicale C" + n, "La vertèbre C" + n + " est l'une des sept vertèbres du cou. Les vertèbres cervicales ont un petit corps, un grand foramen vertébral triangulaire et un foramen dans chaque processus transverse pour l'artère vertébrale.\n\nLa {Spinal_cord|moelle spinale} passe dans son foramen vertébral.");
        // The last sentence pairs the vertebra with the rib of the same number. For n = 3 it reads
        // "La {Rib_3|troisième côte} s'articule avec elle.", with the ordinal in lower case
        // because it stands inside the sentence. Ribs() writes the reference in the opposite
        // direction, so both loops have to cover 1 to 12; a thirteenth vertebra would also run
        // past the end of Ordinals.
        for (int n = 1; n <= 12; n++)
            yield return E("Vertebra_T" + n, "Vertèbre thoracique T" + n, "La vertèbre T" + n + " est l'une des douze vertèbres du thorax. Les vertèbres thoraciques ont un corps en forme de cœur, de longs processus épineux inclinés vers le bas et des surfaces articulaires pour les côtes.\n\nLa {Rib_" + n + "|" + Ordinal(n).ToLowerInvariant() + " côte} s'articule avec elle.");
        // Five passes, "Vertebra_L1" to "Vertebra_L5", with no ordinal involved. "Leurs faces
        // latérales" speaks of the lumbar vertebrae as a group, which lets one sentence about the
        // psoas serve the five entries without depending on n.
        for (int n = 1; n <= 5; n++)
            yield return E("Vertebra_L" + n, "Vertèbre lombaire L" + n, "La vertèbre L" + n + " est l'une des cinq vertèbres du bas du dos. Les vertèbres lombaires ont les corps les plus gros de la colonne, car elles portent le poids de tout le haut du corps, et des processus épineux courts et larges.\n\nLe {Psoas_major|grand psoas} naît de leurs faces latérales.");
    }

    /// <summary>
    /// Feminine forms, because they qualify "côte": "Première", not "Premier". They are stored with
    /// a capital for use at the start of a title, and callers lower them inside a sentence. The
    /// position carries the meaning, index 0 for rib 1 up to index 11 for rib 12, so inserting or
    /// sorting items would mislabel ribs.
    /// </summary>
    private static readonly string[] Ordinals =
        { "Première", "Deuxième", "Troisième", "Quatrième", "Cinquième", "Sixième", "Septième", "Huitième", "Neuvième", "Dixième", "Onzième", "Douzième" };

    /// <summary>
    /// Turns a number counted from 1 into an array index: Ordinal(1) reads index 0, "Première", and
    /// Ordinal(12) reads index 11, "Douzième". Numbers outside 1 to 12 throw an
    /// IndexOutOfRangeException, which would surface while the entries are enumerated and not when
    /// Structures() is called.
    /// </summary>
    private static string Ordinal(int n) => Ordinals[n - 1];

    /// <summary>
    /// Yields one entry per rib from a shared sentence frame. The number decides three things: the
    /// key, the ordinal word and the kind of rib. The rest of the article is the same for the
    /// twelve ribs.
    /// </summary>
    private static IEnumerable<Entry> Ribs()
    {
        // The upper limit is tied to the twelve words in Ordinals and to the thoracic loop in
        // Vertebrae(), whose keys the text below refers to. Raising it here alone would fail in
        // Ordinal(13).
        for (int k = 1; k <= 12; k++)
        {
            // The tests run in ascending order and the first match wins: 1 to 7 are true ribs, 8
            // to 10 false ribs, and 11 and 12 fall through to floating ribs. Testing k <= 10 first
            // would turn the true ribs into false ones. The phrases begin with "une" and have no
            // full stop, because the sentence that takes them in supplies "est " before and "."
            // after.
            string kind = k <= 7 ? "une vraie côte: son cartilage costal s'unit directement au sternum"
                : k <= 10 ? "une fausse côte: son cartilage costal rejoint celui de la côte située au-dessus"
                : "une côte flottante: son extrémité antérieure est libre dans les muscles de la paroi abdominale";
            // For k = 8 this gives the key "Rib_8", the title "Huitième côte" and the opening "La
            // huitième côte est une fausse côte: ...", followed by a reference to Vertebra_T8.
            // "La" fits the twelve ordinals, since "huitième" and "onzième" take no elision in
            // French. ToLowerInvariant gives the same result whatever the culture of the machine.
            yield return E("Rib_" + k, Ordinal(k) + " côte", "La " + Ordinal(k).ToLowerInvariant() + " côte est " + kind + ".\n\nEn arrière, elle s'articule avec la {Vertebra_T" + k + "|vertèbre thoracique T" + k + "}. Avec les autres côtes, le {Sternum|sternum} et le rachis thoracique, elle forme la cage thoracique, qui protège les {Lung|poumons} et suit les mouvements de la respiration.");
        }
    }

    /// <summary>
    /// Keys are the English labels with ordinary spaces, so "Hip bone" here is not the structure
    /// key Hip_bone. Lookup in a Dictionary with the default comparer is exact, including capitals
    /// and spaces. The index form of the initialiser lets a repeated key silently replace the
    /// earlier value instead of throwing, so look for an existing label before adding one. "Arm"
    /// and "Leg" are meant anatomically: "Bras" and "Jambe" sit beside "Avant-bras" and "Cuisse",
    /// with "Membre supérieur" and "Membre inférieur" for the whole limbs.
    /// </summary>
    private static readonly Dictionary<string, string> Folders = new()
    {
        ["Head and neck"] = "Tête et cou",
        ["Skull"] = "Crâne",
        ["Back"] = "Dos",
        ["Vertebral column"] = "Colonne vertébrale",
        ["Cervical vertebrae"] = "Vertèbres cervicales",
        ["Thoracic vertebrae"] = "Vertèbres thoraciques",
        ["Lumbar vertebrae"] = "Vertèbres lombaires",
        ["Sacrum and coccyx"] = "Sacrum et coccyx",
        ["Thorax"] = "Thorax",
        ["Rib cage"] = "Cage thoracique",
        ["Ribs"] = "Côtes",
        ["Upper limb"] = "Membre supérieur",
        ["Shoulder girdle"] = "Ceinture scapulaire",
        ["Arm"] = "Bras",
        ["Forearm"] = "Avant-bras",
        ["Hand"] = "Main",
        ["Pelvis"] = "Bassin",
        ["Pelvic girdle"] = "Ceinture pelvienne",
        ["Lower limb"] = "Membre inférieur",
        ["Thigh"] = "Cuisse",
        ["Knee"] = "Genou",
        ["Leg"] = "Jambe",
        ["Foot"] = "Pied",
        ["Groin"] = "Aine",
        ["Hip joint"] = "Articulation de la hanche",
        ["Attachments"] = "Insertions musculaires",
        ["Clavicle"] = "Clavicule",
        ["Humerus"] = "Humérus",
        ["Scapula"] = "Scapula",
        ["Radius"] = "Radius",
        ["Ulna"] = "Ulna",
        ["Hip bone"] = "Os coxal",
        ["Tibia"] = "Tibia",
        ["Femur"] = "Fémur",
        ["Calcaneus"] = "Calcanéus",
        ["Muscles of mastication"] = "Muscles masticateurs",
        ["Neck"] = "Cou",
        ["Back muscles"] = "Muscles du dos",
        ["Chest wall"] = "Paroi thoracique",
        ["Abdomen"] = "Abdomen",
        ["Abdominal wall"] = "Paroi abdominale",
        ["Shoulder"] = "Épaule",
        ["Gluteal region"] = "Région glutéale",
        ["Anterior compartment"] = "Loge antérieure",
        ["Medial compartment"] = "Loge médiale",
        ["Posterior compartment"] = "Loge postérieure",
        ["Bony landmarks"] = "Repères osseux",
        ["Lateral compartment"] = "Loge latérale",
        ["Posterior abdominal wall"] = "Paroi abdominale postérieure",
        ["Diaphragm"] = "Diaphragme",
        ["Cranial cavity"] = "Cavité crânienne",
        ["Mediastinum"] = "Médiastin",
        ["Pleural cavities"] = "Cavités pleurales",
        ["Airways"] = "Voies aériennes",
        ["Upper abdomen"] = "Étage sus-mésocolique",
        ["Lower abdomen"] = "Étage sous-mésocolique",
        ["Retroperitoneum"] = "Rétropéritoine",
        ["Pelvic cavity"] = "Cavité pelvienne",
        ["Great vessels"] = "Gros vaisseaux",
        ["Neck vessels"] = "Vaisseaux du cou",
        ["Arm vessels"] = "Vaisseaux du bras",
        ["Forearm vessels"] = "Vaisseaux de l'avant-bras",
        ["Abdominal vessels"] = "Vaisseaux de l'abdomen",
        ["Pelvic vessels"] = "Vaisseaux du bassin",
        ["Thigh vessels"] = "Vaisseaux de la cuisse",
        ["Leg vessels"] = "Vaisseaux de la jambe",
        ["Vertebral canal"] = "Canal vertébral",
        ["Neck nerves"] = "Nerfs du cou",
        ["Thoracic nerves"] = "Nerfs du thorax",
        ["Nerves of the upper limb"] = "Nerfs du membre supérieur",
        ["Nerves of the lower limb"] = "Nerfs du membre inférieur",
    };

    /// <summary>
    /// Kept apart from Folders because the same English word can need another translation:
    /// "Attachments" is "Insertions" here and "Insertions musculaires" as a folder. Entries such as
    /// "Ligaments" and "Muscles" are spelled alike in both languages; they are listed all the same,
    /// so a lookup by the English name finds a value.
    /// </summary>
    private static readonly Dictionary<string, string> Categories = new()
    {
        ["Bones"] = "Os",
        ["Ligaments"] = "Ligaments",
        ["Attachments"] = "Insertions",
        ["Muscles"] = "Muscles",
        ["Brain"] = "Encéphale",
        ["Heart"] = "Cœur",
        ["Respiratory system"] = "Appareil respiratoire",
        ["Digestive system"] = "Appareil digestif",
        ["Urinary system"] = "Appareil urinaire",
        ["Lymph organs"] = "Organes lymphoïdes",
        ["Endocrine glands"] = "Glandes endocrines",
        ["Arteries"] = "Artères",
        ["Veins"] = "Veines",
        ["Nerves"] = "Nerfs",
    };

    /// <summary>
    /// Labels for five scenes, keyed by English name. "Muscles" and "Nerves" occur in Categories as
    /// well, so a change of wording there does not reach the scenes and has to be repeated here if
    /// both should match. Pack receives this table as its last argument, after the application
    /// title.
    /// </summary>
    private static readonly Dictionary<string, string> SceneNames = new()
    {
        ["Skeleton"] = "Squelette",
        ["Muscles"] = "Muscles",
        ["Organs"] = "Organes",
        ["Vessels"] = "Vaisseaux",
        ["Nerves"] = "Nerfs",
    };

    /// <summary>
    /// Keys must be kept character for character: some start with "Lb_", others with "lb_", and
    /// "Lb_SearchPrompt " ends in a space. No text holds a {0} item; some are pieces to be joined,
    /// as Ms_invalidBookmark, which ends in "Veuillez charger ", and Ms_invalidBookmark2, which
    /// begins with " et réessayer", so their outer spaces matter. Three texts state the code length
    /// of 8 characters: Lb_DownloadCode, Lb_DownloadCodeLength and Ms_EnterCode. Ms_HiddenObject
    /// quotes the button « Examiner », so it has to follow a change to Nm_Examine.
    /// </summary>
    private static readonly Dictionary<string, string> Ui = new()
    {
        ["Nm_OK"] = "OK",
        ["Nm_Overwrite"] = "REMPLACER ?",
        ["Nm_RemoveQ"] = "SUPPRIMER ?",
        ["Nm_Remove"] = "SUPPRIMER",
        ["Nm_Edit"] = "MODIFIER",
        ["Nm_EditQ"] = "QUITTER SANS\nENREGISTRER ?\n",
        ["Nm_Confirm"] = "CONFIRMER",
        ["Nm_Cancel"] = "ANNULER",
        ["Nm_Done"] = "TERMINÉ",
        ["Nm_userInformation"] = "Informations utilisateur",
        ["Nm_flip"] = "INVERSER GAUCHE/DROITE",
        ["Nm_flop"] = "INVERSER HAUT/BAS",
        ["Nm_Examine"] = "EXAMINER",
        ["Nm_Inspect"] = "OBSERVER",
        ["Nm_Context"] = "CONTEXTE",
        ["Nm_AllSolid"] = "TOUT OPAQUE",
        ["Nm_Ghost"] = "TRANSPARENT",
        ["Nm_Opaque"] = "OPAQUE",
        ["Nm_Hide"] = "MASQUER",
        ["Nm_Show"] = "AFFICHER",
        ["Nm_Home"] = "RECENTRER",
        ["Nm_HomeAll"] = "TOUT RECENTRER",
        ["Nm_Single"] = "UNIQUE",
        ["Nm_Multi"] = "MULTIPLE",
        ["Nm_Clear"] = "EFFACER",
        ["Nm_Scenes"] = "SCÈNES",
        ["Nm_Groups"] = "GROUPES",
        ["Nm_Cameras"] = "CAMÉRAS",
        ["Nm_AddVisible"] = "AJOUTER LES VISIBLES",
        ["Nm_AddSelected"] = "AJOUTER LA SÉLECTION",
        ["Nm_BackgroundColor"] = "COULEUR DE FOND",
        ["Nm_TextSize"] = "TAILLE DU TEXTE",
        ["Nm_HomeOnSelect"] = "RECENTRER À LA SÉLECTION",
        ["Nm_HomeInspectContext"] = "RECENTRER EN OBSERVATION/CONTEXTE",
        ["Nm_HomeOnSelectInSlide"] = "RECENTRER À LA SÉLECTION DANS LES DIAPOSITIVES",
        ["Nm_AddToFavs"] = "AJOUTER AUX FAVORIS",
        ["Nm_SaveSlideImage"] = "ENREGISTRER L'IMAGE DE LA DIAPOSITIVE",
        ["Nm_SaveModelImage"] = "ENREGISTRER L'IMAGE DU MODÈLE",
        ["Nm_RelatedMedia"] = "MÉDIAS ASSOCIÉS",
        ["Nm_FavouritesScenes"] = "Scènes favorites",
        ["Nm_Reset"] = "RÉINITIALISER",
        ["Nm_Layers"] = "Couches",
        ["Nm_HideDissections"] = "MASQUER LES IMAGES DE DISSECTION",
        ["Nm_RotateLeft"] = "Tourner à gauche",
        ["Nm_RotateRight"] = "Tourner à droite",
        ["Nm_RotateDown"] = "Tourner vers le bas",
        ["Nm_RotateUp"] = "Tourner vers le haut",
        ["Nm_AlignRight"] = "Aligner à droite",
        ["Nm_AlignLeft"] = "Aligner à gauche",
        ["Nm_ZoomIn"] = "Zoom avant",
        ["Nm_ZoomOut"] = "Zoom arrière",
        ["Nm_PanLeft"] = "Déplacer à gauche",
        ["Nm_PanRight"] = "Déplacer à droite",
        ["Nm_PanDown"] = "Déplacer vers le bas",
        ["Nm_PanUp"] = "Déplacer vers le haut",
        ["Nm_PanDownLeft"] = "Déplacer en bas à gauche",
        ["Nm_PanDownRight"] = "Déplacer en bas à droite",
        ["Nm_PanUpLeft"] = "Déplacer en haut à gauche",
        ["Nm_PanUpRight"] = "Déplacer en haut à droite",
        ["Lb_SearchPrompt "] = "Commencez à taper votre recherche",
        ["Lb_ShowTitle"] = "AFFICHER LE NOM DE LA STRUCTURE",
        ["Lb_ShowGimbal"] = "CUBE D'ORIENTATION",
        ["Lb_ColorPicker"] = "COULEUR DE SURBRILLANCE",
        ["Lb_OutlineMode"] = "CONTOURS SEULEMENT",
        ["Lb_CadaverMode"] = "COULEURS DE DISSECTION",
        ["Lb_ShowWalls"] = "AFFICHER LES PAROIS",
        ["Lb_DownloadCode"] = "Saisissez ci-dessus votre code d'accès à 8 caractères",
        ["Lb_DownloadCodeLength"] = "Le code d'accès doit comporter 8 caractères",
        ["Lb_defaultImageNamePrompt"] = "Saisissez le nom de l'image",
        ["Lb_defaultFavouritesNamePrompt"] = "Saisissez un nom",
        ["Lb_defaultFavouritesName"] = "Sans titre",
        ["Lb_Loading"] = "Chargement",
        ["Lb_SaveImageAs"] = "ENREGISTRER L'IMAGE SOUS",
        ["Lb_ConfirmClear"] = "CONFIRMER L'EFFACEMENT",
        ["Lb_ShareLinkAs"] = "PARTAGER LE LIEN EN TANT QUE",
        ["Lb_CloseQS"] = "Fermer le guide de démarrage",
        ["Lb_StartApp"] = "Démarrer",
        ["Lb_Version"] = "Version",
        ["Lb_ShowAtStartup"] = "Afficher au démarrage",
        ["Lb_NoResultsFound"] = "Aucun résultat",
        ["Lb_EnterAccessCode"] = "Saisissez le code d'accès",
        ["Lb_UIscale"] = "ÉCHELLE DE L'INTERFACE",
        ["Lb_ZoomSpeed"] = "VITESSE DU ZOOM",
        ["Lb_ResetFavs"] = "RÉINITIALISER LES FAVORIS",
        ["Lb_ARsetting"] = "ORIENTATION RA",
        ["Lb_ARupright"] = "DEBOUT",
        ["Lb_ARsupine"] = "DÉCUBITUS DORSAL",
        ["Lb_ARprone"] = "DÉCUBITUS VENTRAL",
        ["Lb_EnableAR"] = "ACTIVER LA RA",
        ["lb_ImageSavedToAlbum"] = "Image enregistrée dans l'album photo",
        ["lb_ImageSaveFailed"] = "Échec de l'enregistrement de l'image",
        ["Lb_transparentPngs"] = "ENREGISTRER LES IMAGES SUR FOND BLANC",
        ["Lb_DefaultSceneTextLabel"] = "Touchez pour modifier le texte, maintenez et faites glisser pour le déplacer",
        ["lb_ImageSaveNotSupported"] = "Votre appareil ne permet pas d'enregistrer dans la galerie d'images. L'image a été placée dans le dossier de données de l'application ",
        ["Ms_defaultText"] = "[F Bold]Bienvenue dans 3D Strovane Anatomie humaine de Quorvex[F Arial]\n\nTouchez une structure anatomique du modèle 3D pour afficher son texte ici.\n\n",
        ["Ms_bookmarkExists"] = "Remplacer le favori ?",
        ["Ms_Load"] = "Chargement",
        ["Ms_FetchCode"] = "Récupération du code d'accès",
        ["Ms_invalidBookmark"] = "Le signet que vous essayez de charger a été créé pour un autre titre.\n Veuillez charger ",
        ["Ms_invalidBookmark2"] = " et réessayer\n",
        ["Ms_invalidBookmark3"] = "Le code saisi n'a pas été reconnu. Vérifiez que vous avez le bon code et réessayez\n",
        ["Ms_invalidBookmark4"] = "Il n'existe aucun signet exporté pour ce produit et cet identifiant\n",
        ["Ms_PleaseWaitWeblink"] = "Veuillez patienter pendant la création de votre lien",
        ["Ms_Antialiasing"] = "ATTENTION :\n1. Les images fixes haute résolution n'enregistrent PAS les étiquettes ni les dessins.\n\n2. Certaines cartes graphiques ne prennent pas en charge l'anticrénelage avec\nles images haute résolution ; si l'enregistrement échoue, désactivez l'anticrénelage.\n",
        ["Ms_HiddenObject"] = "La structure que vous cherchez est masquée.\nElle est en surbrillance mais cachée par un autre objet.\nUtilisez le bouton « Examiner » pour afficher la structure.",
        ["Ms_NotAvailableInThisRegion"] = "Non disponible dans cette région.\n\nElle apparaît cependant dans",
        ["Ms_ShareRetrievalErrorIpad"] = "Un problème est survenu lors de la récupération de votre URL de partage.\nVérifiez votre connexion Internet et réessayez.\nSi le problème persiste, contactez l'assistance technique",
        ["Ms_StorageSpaceFull"] = "L'espace de stockage des favoris est plein,\nsupprimez-en quelques-uns pour continuer",
        ["Ms_FailedToConnect"] = "Connexion à Internet impossible, vérifiez votre connexion et réessayez",
        ["Ms_NoFavToRemove"] = "Aucun favori à supprimer",
        ["Ms_FavsExported"] = "Vos favoris ont été exportés. Utilisez le bouton « Tout importer » pour les charger sur un autre ordinateur",
        ["Ms_FavsExportedMulti"] = "Vos favoris ont été exportés. Notez ce code d'accès pour les importer à nouveau (respectez les majuscules) : ",
        ["Ms_ExportFailed"] = "Une erreur s'est produite. Vérifiez que vous êtes toujours connecté et réessayez.\nSi le problème persiste, contactez l'assistance.",
        ["Ms_ClearAllMarkup"] = "Effacer toutes les annotations ?",
        ["Ms_EnterCode"] = "VEUILLEZ SAISIR LE CODE DE PARTAGE À 8 CARACTÈRES",
        ["Ms_ServerIsBusy"] = "Le serveur répond très lentement, il est peut-être surchargé.\nVeuillez réessayer plus tard",
        ["Ms_BookmarkHasAttachments"] = "Le favori que vous essayez d'ouvrir contient des pièces jointes qui ne peuvent pas être affichées dans l'application iPad.\nUtilisez la version de bureau pour voir ce favori en entier.",
        ["Ms_CopiedToPasteBoard"] = "L'URL a été copiée dans le presse-papiers",
        ["Ms_GroupNotInScene"] = "ATTENTION : vous ajoutez à la vue des structures qui ne font pas partie de la scène de galerie actuelle,\nelles n'apparaîtront ni dans la recherche ni dans le sommaire.",
        ["Ms_RestartToTakeEffect"] = "Un redémarrage peut être nécessaire pour que la modification prenne effet",
        ["Ms_RestartIsRequired"] = "Un redémarrage est nécessaire pour que la modification prenne effet",
        ["Ms_FavsReset"] = "Favoris réinitialisés",
        ["Ms_InstallAR"] = "Veuillez installer ARCore de Google depuis le\nPlay Store, puis redémarrer complètement cette application.\nTous les téléphones ne le prennent pas encore en charge.",
    };

    // Last: the tables above must be initialised before the pack is built from them.
    public static readonly LanguagePack Pack = Texts.Pack("french", "{0} (côté gauche)", "{0} (côté droit)", Structures(), Folders, Categories, Ui,
        "3D Strovane Anatomie humaine", SceneNames);
}
