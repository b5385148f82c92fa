global using Pastorio.Engine;
