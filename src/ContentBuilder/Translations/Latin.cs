/*
 * Builds the language pack for Latin, which supplies terms but no running text. Build walks the
 * catalogue once and stores a finished name, side included, under each full model name; the two
 * static tables add the folder and category labels. Localiser then finds a name at its first
 * lookup, by model name, and so adds no side form. Articles, UI texts, product titles and scene
 * names stay empty in the pack, which makes Localiser answer them with the English ones.
 */
using Strovane.ContentBuilder.Catalogue;

namespace Strovane.ContentBuilder.Translations;

/// <summary>
/// Latin carries terms only: structure names from the catalogue's anatomical terminology (with the
/// side declined), folder and category labels below; its articles and UI texts are the English ones.
/// </summary>
public static class Latin
{
    /// <summary>
    /// Leaves LeftFormat and RightFormat null. Localiser tries base names only when LeftFormat is
    /// set, so a structure missing from this pack gets its English name with the English side form,
    /// not a Latin name without its side.
    /// </summary>
    public static LanguagePack Build(IEnumerable<AnatomyEntry> structures)
    {
        var names = new Dictionary<string, string>();
        // Keyed by ModelName, not BaseName, because the Latin side is part of the term itself and
        // cannot be added with a format string. The indexer lets a repeated model name overwrite
        // the earlier one, whereas Texts.Pack throws on a repeated id.
        foreach (var s in structures) names[s.ModelName] = AnatomyCatalogue.LatinWithSide(s);
        return new LanguagePack
        {
            Language = "latin",
            Names = names,
            Folders = Folders,
            Categories = Categories,
            HasOwnText = false,
        };
    }

    /// <summary>
    /// Keys must equal the English category text exactly, capitals and blanks included; a key that
    /// differs is no error, the button just shows English. The pack holds this same dictionary, not
    /// a copy.
    /// </summary>
    public static readonly Dictionary<string, string> Categories = new()
    {
        ["Bones"] = "Ossa",
        ["Ligaments"] = "Ligamenta",
        ["Attachments"] = "Insertiones",
        ["Muscles"] = "Musculi",
        ["Brain"] = "Encephalon",
        ["Heart"] = "Cor",
        ["Respiratory system"] = "Systema respiratorium",
        ["Digestive system"] = "Systema digestorium",
        ["Urinary system"] = "Systema urinarium",
        ["Lymph organs"] = "Organa lymphoidea",
        ["Endocrine glands"] = "Glandulae endocrinae",
        ["Arteries"] = "Arteriae",
        ["Veins"] = "Venae",
        ["Nerves"] = "Nervi",
    };

    /// <summary>
    /// Looked up by the English folder label, so two folders may share a Latin one: "Thigh" and
    /// "Femur" both give "Femur". Entries equal to their key, such as "Thorax", give the same
    /// result as the fallback would. "Attachments" also stands in Categories, which is a separate
    /// lookup, so a change of wording has to be made in both.
    /// </summary>
    public static readonly Dictionary<string, string> Folders = new()
    {
        ["Head and neck"] = "Caput et collum",
        ["Skull"] = "Cranium",
        ["Back"] = "Dorsum",
        ["Vertebral column"] = "Columna vertebralis",
        ["Cervical vertebrae"] = "Vertebrae cervicales",
        ["Thoracic vertebrae"] = "Vertebrae thoracicae",
        ["Lumbar vertebrae"] = "Vertebrae lumbales",
        ["Sacrum and coccyx"] = "Os sacrum et os coccygis",
        ["Thorax"] = "Thorax",
        ["Rib cage"] = "Cavea thoracis",
        ["Ribs"] = "Costae",
        ["Upper limb"] = "Membrum superius",
        ["Shoulder girdle"] = "Cingulum pectorale",
        ["Arm"] = "Brachium",
        ["Forearm"] = "Antebrachium",
        ["Hand"] = "Manus",
        ["Pelvis"] = "Pelvis",
        ["Pelvic girdle"] = "Cingulum pelvicum",
        ["Lower limb"] = "Membrum inferius",
        ["Thigh"] = "Femur",
        ["Knee"] = "Genu",
        ["Leg"] = "Crus",
        ["Foot"] = "Pes",
        ["Groin"] = "Regio inguinalis",
        ["Hip joint"] = "Articulatio coxae",
        ["Attachments"] = "Insertiones",
        ["Clavicle"] = "Clavicula",
        ["Humerus"] = "Humerus",
        ["Scapula"] = "Scapula",
        ["Radius"] = "Radius",
        ["Ulna"] = "Ulna",
        ["Hip bone"] = "Os coxae",
        ["Tibia"] = "Tibia",
        ["Femur"] = "Femur",
        ["Calcaneus"] = "Calcaneus",
        ["Muscles of mastication"] = "Musculi masticatorii",
        ["Bony landmarks"] = "Partes ossium",
        ["Lateral compartment"] = "Compartimentum laterale",
        ["Neck"] = "Collum",
        ["Back muscles"] = "Musculi dorsi",
        ["Chest wall"] = "Paries thoracis",
        ["Abdomen"] = "Abdomen",
        ["Abdominal wall"] = "Paries abdominis",
        ["Shoulder"] = "Regio deltoidea",
        ["Gluteal region"] = "Regio glutealis",
        ["Anterior compartment"] = "Compartimentum anterius",
        ["Medial compartment"] = "Compartimentum mediale",
        ["Posterior compartment"] = "Compartimentum posterius",
        ["Posterior abdominal wall"] = "Paries posterior abdominis",
        ["Diaphragm"] = "Diaphragma",
        ["Cranial cavity"] = "Cavitas cranii",
        ["Mediastinum"] = "Mediastinum",
        ["Pleural cavities"] = "Cavitates pleurales",
        ["Airways"] = "Viae aeriferae",
        ["Upper abdomen"] = "Abdomen superius",
        ["Lower abdomen"] = "Abdomen inferius",
        ["Retroperitoneum"] = "Spatium retroperitoneale",
        ["Pelvic cavity"] = "Cavitas pelvis",
        ["Great vessels"] = "Vasa magna",
        ["Neck vessels"] = "Vasa colli",
        ["Arm vessels"] = "Vasa brachii",
        ["Forearm vessels"] = "Vasa antebrachii",
        ["Abdominal vessels"] = "Vasa abdominis",
        ["Pelvic vessels"] = "Vasa pelvis",
        ["Thigh vessels"] = "Vasa femoris",
        ["Leg vessels"] = "Vasa cruris",
        ["Vertebral canal"] = "Canalis vertebralis",
        ["Neck nerves"] = "Nervi colli",
        ["Thoracic nerves"] = "Nervi thoracis",
        ["Nerves of the upper limb"] = "Nervi membri superioris",
        ["Nerves of the lower limb"] = "Nervi membri inferioris",
    };
}
