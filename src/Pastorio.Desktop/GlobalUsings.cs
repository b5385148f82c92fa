global using Pastorio.Engine.App;
global using Pastorio.Engine.Core;
global using Pastorio.Engine.Frame;
