global using System.Numerics;
global using Pastorio.Core;
global using Pastorio.Engine;
