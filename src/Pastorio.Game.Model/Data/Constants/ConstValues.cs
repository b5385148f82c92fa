namespace Pastorio.Data.Constants;

/// <summary>
/// The fixed names and numbers of the client, grouped in nested classes. The server addresses and the
/// request keys (<see cref="URL"/>, <see cref="EncrypyKey"/>) are deployment settings read from the
/// configuration, never values in the source.
/// </summary>
public static partial class ConstValues
{
    /// <summary>Texts used in parsing and display.</summary>
    public static class Normal
    {
        public const string _jsonNon = "non";
        public const string _jsonNone = "none";
        public const string _objClone = "(Clone)";
        public const string _plus = "+";
        public const string _multiple = "x";
        public const string _zariraz = "Zariraz";
    }

    /// <summary>Tags of scene objects.</summary>
    public static class Tags
    {
        public const string _animal = "animal";
        public const string _building = "building";
        public const string _animalTileBox = "Animal_TileBox";
        public const string _storageTileBox = "Storage_TileBox";
        public const string _restRoomTileBox = "RestRoom_TileBox";
        public const string _fenceTileBox = "Fence_TileBox";
    }

    /// <summary>Names of the camera objects of the field scene.</summary>
    public static class CameraRig
    {
        public const string _camera = "camera";
        public const string _cameraAnchor = "camera_anchor";
        public const string _cameraRig = "camera_rig";
    }

    /// <summary>Namespaces of the table classes and row records.</summary>
    public static class NameSpace
    {
        public const string _dataTable = "DataTable";
        public const string _dataForm = "DataForm";
    }

    /// <summary>Folders under the persistent data folder.</summary>
    public static class FilePath
    {
        public const string _dataPath = "Data";
        public const string _userSavePath = "Save";
        public const string _mainImagePath = "MainImage";
    }

    /// <summary>Folder paths of the makers' editor project; not used at run time.</summary>
    public static class ResourcesPath
    {
        public const string _workingResourcePath = "WorkingResources";
        public const string _hud = "WorkingResources/HUD";
        public const string _ui = "WorkingResources/UI";
        public const string _building_Skeletal = "WorkingResources/Building/Skeletal";
        public const string _building_Sprite = "WorkingResources/Building/Sprite";
        public const string _animal = "WorkingResources/Animal";
        public const string _object_image = "WorkingResources/ObjectImage";
        public const string _unit = "WorkingResources/Unit";
        public const string _map = "WorkingResources/Map";
        public const string _effect = "WorkingResources/Effect";
        public const string _font = "WorkingResources/Font";
        public const string _localData = "WorkingResources/LocalData";
    }
}
