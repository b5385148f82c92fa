global using Pastorio.Engine.Core;
global using Pastorio.Engine.Frame;
