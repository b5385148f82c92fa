/*
 * Describes a tile number at a level through its size, decoration points, effectivity and
 * capacity, and maps those integers to DataForm.TileData.
 */
namespace Pastorio.Data.DataForm;

/// <summary>A kind of ground tile and its level.</summary>
public sealed class TileData : BaseDataForm, IRowRecord<TileData>
{
    /// <summary>
    /// nameof passes the exact property name, underscores included, so renaming DecoPoint_Default
    /// also changes the column name given to the map.
    /// </summary>
    public static RowMap<TileData> RowMap { get; } = new RowMap<TileData>("DataForm.TileData")
        .Int(nameof(TileNo), r => r.TileNo, (r, v) => r.TileNo = v)
        .Int(nameof(Lv), r => r.Lv, (r, v) => r.Lv = v)
        .Int(nameof(SizeX), r => r.SizeX, (r, v) => r.SizeX = v)
        .Int(nameof(SizeY), r => r.SizeY, (r, v) => r.SizeY = v)
        .Int(nameof(DecoPoint_Default), r => r.DecoPoint_Default, (r, v) => r.DecoPoint_Default = v)
        .Int(nameof(DecoPoint_Upgrade), r => r.DecoPoint_Upgrade, (r, v) => r.DecoPoint_Upgrade = v)
        .Int(nameof(Effectivity), r => r.Effectivity, (r, v) => r.Effectivity = v)
        .Int(nameof(MaxAnimalCount), r => r.MaxAnimalCount, (r, v) => r.MaxAnimalCount = v)
        .Int(nameof(MaxBuildingCount), r => r.MaxBuildingCount, (r, v) => r.MaxBuildingCount = v);

    public int TileNo { get; set; }
    public int Lv { get; set; }
    /// <summary>
    /// Width and height are independent, so a tile need not be square.
    /// </summary>
    public int SizeX { get; set; }
    public int SizeY { get; set; }
    public int DecoPoint_Default { get; set; }
    /// <summary>
    /// A value of its own beside DecoPoint_Default; nothing in this class adds the two together.
    /// </summary>
    public int DecoPoint_Upgrade { get; set; }
    public int Effectivity { get; set; }
    /// <summary>
    /// Animals and buildings have separate maximums, and this class does not enforce either.
    /// </summary>
    public int MaxAnimalCount { get; set; }
    public int MaxBuildingCount { get; set; }
}
