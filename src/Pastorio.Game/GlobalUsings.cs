global using System.Numerics;
global using Pastorio.Core;
global using Pastorio.Engine;
global using Pastorio.Data;
global using DataForm = Pastorio.Data.DataForm;
global using DataTable = Pastorio.Data.DataTable;
