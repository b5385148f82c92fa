global using Pastorio.Engine.App;
global using Pastorio.Engine.Core;
global using Pastorio.Engine.Frame;
global using Pastorio.Engine.Objects;
global using Pastorio.Engine.Phone;
global using Pastorio.Engine.Rendering;
