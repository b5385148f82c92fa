/*
 * Sorts cameras into three kinds; a default, unset value reads as Main.
 */
namespace Pastorio.World.Map;

public enum eCameraType
{
    Main = 0,
    UI_Main = 1,
    etc = 2,
}
