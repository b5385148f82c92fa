/*
 * Gathers the texts that name asset packages, child objects of units and container objects of the
 * scene. They are compile-time constants, so an assembly that uses one keeps the old text until it
 * is rebuilt. Two entries are format patterns and need a number filled in before they name
 * anything.
 */
namespace Pastorio.Data.Constants;

public static partial class ConstValues
{
    /// <summary>Resource and asset package names.</summary>
    public static class ResourcesName
    {
        public const string _templates = "templates";
        public const string _atlas = "atlas";
        public const string _unit = "unit";
        public const string _ui = "ui";
        public const string _hud = "hud";
        public const string _effect = "effect";
        /// <summary>
        /// Differs from BundleName._text only in its capital letter, so the two are not
        /// interchangeable where case counts.
        /// </summary>
        public const string _text = "Text";
        /// <summary>
        /// Filled with 33000 this gives object_image_33000, the text of BundleName._image_crop.
        /// </summary>
        public const string _object_image = "object_image_{0}";
        /// <summary>
        /// D2 pads an integer to at least two digits: 3 gives background_new_03 and 12 gives
        /// background_new_12. A number passed as a string would not be padded.
        /// </summary>
        public const string _map = "background_new_{0:D2}";
        public const string _mab_background = "background_new";
        public const string _commonAtlas = "commonatlas";
        public const string _font = "font_new";
        public const string _ui_common = "ui_common";
    }

    /// <summary>Further package names.</summary>
    public static class BundleName
    {
        public const string _map = "map";
        public const string _dbdata = "dbdata";
        public const string _text = "text";
        public const string _image = "image";
        /// <summary>
        /// Written out in full, so a change to the _object_image pattern does not carry over to it.
        /// </summary>
        public const string _image_crop = "object_image_33000";
        public const string _title = "title_background";
        public const string _ui = "ui";
    }

    /// <summary>Names of a unit's child objects.</summary>
    public static class UnitParts
    {
        public const string _graphic = "graphic";
        public const string _shadow = "shadow";
        public const string _collider_tile = "tile_box";
        public const string _socket_head = "head";
    }

    /// <summary>Names of the scene's container objects.</summary>
    public static class ObjectName
    {
        public const string _RepositoryUnit = "UnitList";
        public const string _RepositoryAnimal = "Animal";
        public const string _RepositoryBuilding = "Building";
        public const string _RepositoryEffect = "EffectPool";
        public const string _RepositoryUI = "UIPool";
        public const string _RepositoryHUD = "HUDPool";
        public const string _RepositoryObject = "ObjectPool";
        public const string _RepositoryRemove = "Remove";
        public const string _RepositoryAdd = "Add";
        public const string _RepositoryMap = "Map";
        public const string _RepositoryStorage = "BuildingStorage";
        public const string _RepositoryGreenHouse = "GreenHouse";
        public const string _RepositoryHide = "Hide";
        public const string _RepositoryRedesignTile = "RedesignTile";
        public const string _RepositoryInven = "RepositoryInven";
        public const string _RepositorySaveUI = "RepositorySaveUI";
    }
}
