global using Pastorio.Engine.App;
global using Pastorio.Engine.Audio;
global using Pastorio.Engine.Core;
global using Pastorio.Engine.Frame;
global using Pastorio.Engine.Inputs;
global using Pastorio.Engine.Placeholders;
global using Pastorio.Engine.Rendering;
