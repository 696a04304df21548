global using System.Collections;
global using Hatchery.Core.Hub;
global using Hatchery.Engine.Rendering;
global using Hatchery.Engine.Routines;
global using Hatchery.Engine.Objects;
global using Data = Hatchery.Services.Data;
