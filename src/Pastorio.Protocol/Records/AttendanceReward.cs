/*
 * Holds three attendance numbers without computing them; unset ones read 0.
 */
namespace Pastorio.Protocol;

/// <summary>An attendance counter.</summary>
public class AttendanceReward
{
    public int AttendanceCount;
    public int AttendanceType;
    public int RemainAttendanceDay;
}
